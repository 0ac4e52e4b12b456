
namespace Engine.Tweens;

/// <summary>
/// One animated change of a value over time: a delay, then one or more loops of <see cref="Duration"/>
/// seconds shaped by an <see cref="Ease"/>. Start values are read when the delay is over, so tweens queued
/// one after another with delays chain naturally. A tween belongs to its <see cref="Target"/>: it is
/// killed when the object is removed and frozen while the object is hidden. Tweens play on creation;
/// one created or restarted during a frame first advances in the next frame.
/// </summary>
public abstract class Tween
{
    // Frame times are sums of float steps; a 1 s tween must end on frame 60, not 61, despite rounding.
    private const double TimeEpsilon = 1e-5;

    private double _delayElapsed;
    private double _elapsed;
    private bool _playing = true;
    private bool _killed;

    internal Tween(TweenSystem system, GameObject? target, float duration)
    {
        System = system;
        Target = target;
        Duration = duration;
        HeldFrame = system.FrameCount;
        system.Add(this);
    }

    /// <summary>The tween does not advance during this frame (it was created or restarted in it).</summary>
    internal long HeldFrame;

    internal TweenSystem System { get; }

    /// <summary>The object the tween animates; it ends with the object. Null for free-standing value tweens.</summary>
    public GameObject? Target { get; }

    /// <summary>Seconds per loop; for a speed-based tween, the speed until it starts (then the derived duration).</summary>
    public float Duration { get; set; }

    /// <summary>Seconds before the first loop; restarting waits again.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>How many loops to play; -1 plays forever (and never completes).</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    /// <summary>The name the tween is addressed by through <see cref="TweenSystem"/> (several tweens may share one).</summary>
    public string? Id { get; set; }

    /// <summary>Advance by real time, ignoring the game speed (menus that animate while the game is paused).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Kill on completion. Tweens that are replayed (<see cref="TweenAnimation"/>) keep this off.</summary>
    public bool AutoKill { get; set; } = true;

    /// <summary>The end value is an offset from the start value rather than an absolute value.</summary>
    public bool IsRelative { get; set; }

    /// <summary><see cref="Duration"/> is read as units per second; the duration follows from the distance to cover.</summary>
    public bool IsSpeedBased { get; set; }

    public Action? OnComplete { get; set; }
    public Action? OnUpdate { get; set; }

    /// <summary>Playing (not paused, complete or killed). A hidden target freezes a playing tween without pausing it.</summary>
    public bool IsPlaying => _playing && !IsComplete && !IsKilled;

    public bool IsComplete { get; private set; }

    /// <summary>Killed, or its target has been removed.</summary>
    public bool IsKilled => _killed || (Target != null && Target.IsRemoved);

    /// <summary>The delay is over and the start values have been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)_elapsed;

    public int CompletedLoops => Duration > 0f ? (int)Math.Floor(_elapsed / Duration + TimeEpsilon) : (IsComplete ? 1 : 0);

    /// <summary>0 to 1 over all loops (over the current loop for endless tweens), without the ease; the delay counts as 0.</summary>
    public float Progress
    {
        get
        {
            if (IsComplete) return 1f;
            if (!HasStarted || Duration <= 0f) return 0f;
            if (Loops < 0) return (float)(_elapsed % Duration / Duration);
            return (float)Math.Clamp(_elapsed / ((double)Duration * LoopCount), 0.0, 1.0);
        }
    }

    /// <summary>True while a yoyo loop runs backward; path tweens turn their heading with it.</summary>
    protected bool PlayingBackwards { get; private set; }

    private int LoopCount => Loops == 0 ? 1 : Loops;

    /// <summary>
    /// Plays from the given value to the current one instead: the target jumps to the given value now.
    /// Value tweens only; others ignore it.
    /// </summary>
    internal virtual void MakeFrom() { }

    /// <summary>Resumes a paused tween, or starts one created paused. A complete or killed tween stays as it is.</summary>
    public Tween Play()
    {
        if (IsKilled || IsComplete || _playing) return this;
        _playing = true;
        HeldFrame = System.FrameCount;
        return this;
    }

    public Tween Pause()
    {
        _playing = false;
        return this;
    }

    /// <summary>Rewinds to the start (the target jumps back to the start value once it has one) and plays, delay included.</summary>
    public Tween Restart()
    {
        if (IsKilled) return this;
        _elapsed = 0;
        _delayElapsed = 0;
        IsComplete = false;
        _playing = true;
        HeldFrame = System.FrameCount;
        if (HasStarted) ApplyAt(0, 0f);
        return this;
    }

    /// <summary>Jumps to the end, runs the completion callback and, with auto-kill, kills the tween.</summary>
    public Tween Complete()
    {
        if (IsKilled || IsComplete) return this;
        Finish();
        return this;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Finish();
        _killed = true;
        _playing = false;
    }

    /// <summary>Reads the start values now. Speed-based tweens turn their speed into a duration here.</summary>
    protected void StartNow()
    {
        if (HasStarted) return;
        Capture();
        HasStarted = true;
        if (IsSpeedBased)
        {
            float speed = Duration;
            float length = MeasureLength();
            Duration = speed > 0f ? length / speed : 0f;
        }
    }

    /// <summary>Reads the target's current value(s) as the start.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased position <paramref name="eased"/> of a loop; <paramref name="loopOffset"/> counts completed incremental loops.</summary>
    protected abstract void Evaluate(float eased, int loopOffset);

    /// <summary>The distance a speed-based tween covers in one loop.</summary>
    protected virtual float MeasureLength() => 0f;

    /// <summary>Puts the target in its state at loop <paramref name="loop"/>, raw position <paramref name="t"/>.</summary>
    protected void ApplyAt(int loop, float t)
    {
        PlayingBackwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float u = PlayingBackwards ? 1f - t : t;
        Evaluate(Easing.Evaluate(Ease, u), LoopType == LoopType.Incremental ? loop : 0);
    }

    internal void Advance(float delta)
    {
        double step = delta;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += step;
            if (_delayElapsed + TimeEpsilon < Delay) return;
            step = _delayElapsed - Delay;
            // What is left of the frame after the delay, without the rounding dust of summed frame times.
            if (step < TimeEpsilon) step = 0;
            _delayElapsed = Delay;
        }
        StartNow();
        _elapsed += step;
        int loops = LoopCount;
        if (Duration <= 0f)
        {
            if (loops > 0) Finish();
            else ApplyAt(0, 1f);
            return;
        }
        if (loops > 0 && _elapsed + TimeEpsilon >= (double)Duration * loops)
        {
            Finish();
            return;
        }
        int loop = (int)Math.Floor(_elapsed / Duration);
        double local = _elapsed - loop * (double)Duration;
        ApplyAt(loop, (float)Math.Clamp(local / Duration, 0.0, 1.0));
        OnUpdate?.Invoke();
    }

    private void Finish()
    {
        StartNow();
        int loops = Math.Max(1, LoopCount);
        _elapsed = (double)Duration * loops;
        ApplyAt(loops - 1, 1f);
        IsComplete = true;
        _playing = false;
        OnUpdate?.Invoke();
        OnComplete?.Invoke();
        // A completion callback may restart the tween to chain it; only a tween left complete is killed.
        if (AutoKill && IsComplete) _killed = true;
    }

    internal void MarkKilled()
    {
        _killed = true;
        _playing = false;
    }
}
