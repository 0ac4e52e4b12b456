namespace Brackwater;

/// <summary>
/// The mediation service's notifications, raised again on the main thread. The service may call from any thread;
/// its handler here only queues the notice on the dispatcher, so no kit state is touched off the main thread.
/// </summary>
internal sealed class MediationEvents
{
    private IAdMediation? _source;
    private MainThreadDispatcher? _dispatcher;

    public event Action<MediationNotice>? Loaded;
    public event Action<MediationNotice>? LoadFailed;
    public event Action<MediationNotice>? Displayed;
    public event Action<MediationNotice>? DisplayFailed;
    public event Action<MediationNotice>? Hidden;
    public event Action<MediationNotice>? RewardReceived;
    public event Action<MediationNotice>? RevenuePaid;

    public void Attach(IAdMediation source, MainThreadDispatcher dispatcher)
    {
        _source = source;
        _dispatcher = dispatcher;
        source.Notified += OnServiceThread;
    }

    public void Detach()
    {
        if (_source != null) _source.Notified -= OnServiceThread;
        _source = null;
    }

    private void OnServiceThread(MediationNotice notice) => _dispatcher?.Enqueue(() => Raise(notice));

    private void Raise(MediationNotice notice)
    {
        var handlers = notice.Kind switch
        {
            MediationEventKind.Loaded => Loaded,
            MediationEventKind.LoadFailed => LoadFailed,
            MediationEventKind.Displayed => Displayed,
            MediationEventKind.DisplayFailed => DisplayFailed,
            MediationEventKind.Hidden => Hidden,
            MediationEventKind.RewardReceived => RewardReceived,
            _ => RevenuePaid,
        };
        handlers?.Invoke(notice);
    }
}
