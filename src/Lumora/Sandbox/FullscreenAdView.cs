/*
 * Runs one full-screen house ad from opening to closing. Open builds the canvas, gives the view
 * its clock, timings and callbacks, and hides the close button and the question. Update adds up
 * the time watched, invokes the earned callback when a rewarded ad reaches its length, and has
 * Refresh renew the countdown and reveal the button. A tap on that button finishes the ad or,
 * while a reward is still unearned, opens the question, which halts the count until Resume. Finish
 * destroys the object and invokes the closed callback.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>
/// A full-screen house ad with its countdown. The close button appears once the countdown allows it; a rewarded
/// video earns its reward only when the countdown has run out, and closing it before asks first. The countdown
/// stands still while that question is asked.
/// </summary>
public sealed class FullscreenAdView : Behaviour
{
    public const string ObjectName = "BrackwaterAd";
    public const string CloseName = "BrackwaterAd_Close";
    public const string ConfirmName = "BrackwaterAd_Confirm";
    public const string ConfirmCloseName = "BrackwaterAd_Confirm_Close";
    public const string ConfirmResumeName = "BrackwaterAd_Confirm_Resume";
    public const string CountdownName = "BrackwaterAd_Countdown";
    public const int SortingOrder = 30000;

    private IRealTimeClock? _clock;
    /// <summary>
    /// The clock reading at the previous Update, from which the next one works out its step.
    /// </summary>
    private double _lastSeen;
    private double _length;
    private double _closeAfter;
    private bool _rewarded;
    private Action? _earned;
    private Action? _closed;
    private GameObject? _closeButton;
    private GameObject? _confirm;
    private Text? _countdown;
    private bool _done;

    public double Elapsed { get; private set; }
    public bool RewardEarned { get; private set; }
    public bool IsAsking => _confirm?.ActiveSelf == true;

    internal static FullscreenAdView Open(World world, IRealTimeClock clock, HouseAd ad, bool rewarded, double length, double closeAfter,
        Action earned, Action closed)
    {
        var canvas = KitUi.Canvas(world, ObjectName, SortingOrder, survivesSceneChange: true);
        KitUi.Paint(KitUi.Fill(canvas, "BrackwaterAd_Backdrop"), Color.Black, hits: true);
        // Clear of the title under it, which a light picture would swallow.
        var picture = KitUi.Node(canvas, "BrackwaterAd_Picture", new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(1000, 1240));
        KitUi.Paint(picture, Color.White, 40, ad.Picture).PreserveAspect = true;
        var title = KitUi.Node(canvas, "BrackwaterAd_Title", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(1000, 120));
        KitUi.Label(title, "Text", ad.Title, 72, Color.White);
        var caption = KitUi.Node(canvas, "BrackwaterAd_Caption", new Vector2(0.5f, 0.92f), Vector2.Zero, new Vector2(1000, 90));
        KitUi.Label(caption, "Text", ad.Caption, 44, KitUi.Paper);
        var tag = KitUi.Node(canvas, "BrackwaterAd_Tag", new Vector2(0f, 0f), new Vector2(40, 60), new Vector2(120, 60));
        KitUi.Paint(tag, Color.FromRgb(0xFFD23A), 12);
        KitUi.Label(tag, "Text", "Ad", 40, KitUi.Ink);
        var countdown = KitUi.Node(canvas, CountdownName, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(520, 80), new Vector2(0.5f, 0f));
        // Added before the buttons are built, because their tap handlers are methods of this
        // instance.
        var view = canvas.AddComponent<FullscreenAdView>();
        view._clock = clock;
        // Starting from the present reading keeps the time before the ad opened out of Elapsed;
        // from zero, the first Update would add the clock's whole reading.
        view._lastSeen = clock.SecondsSinceStart;
        view._length = length;
        view._closeAfter = closeAfter;
        view._rewarded = rewarded;
        view._earned = earned;
        view._closed = closed;
        view._countdown = KitUi.Label(countdown, "Text", "", 44, Color.White);
        view._closeButton = KitUi.Button(canvas, CloseName, "X", new Vector2(1f, 0f), new Vector2(-40, 40), new Vector2(110, 110),
            Color.FromRgb(0x333844), view.CloseTapped, 56).GameObject;
        view._closeButton.RectTransform!.Pivot = new Vector2(1f, 0f);
        view._closeButton.SetActive(false);
        view._confirm = BuildConfirm(canvas, view);
        view._confirm.SetActive(false);
        // Fills in the countdown without waiting for the first Update; with a closeAfter of 0 the
        // close button shows at once too.
        view.Refresh();
        return view;
    }

    /// <summary>
    /// Built for every ad, though only CloseTapped opens it, and only while a reward is unearned.
    /// </summary>
    private static GameObject BuildConfirm(GameObject canvas, FullscreenAdView view)
    {
        var confirm = KitUi.Fill(canvas, ConfirmName);
        KitUi.Paint(confirm, Color.Black.WithAlpha(0.6f), hits: true);
        var panel = KitUi.Node(confirm, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 480));
        KitUi.Paint(panel, KitUi.Paper, 36);
        var question = KitUi.Node(panel, "Question", new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(760, 200), new Vector2(0.5f, 0f));
        KitUi.Label(question, "Text", "Close and lose the reward?", 56, KitUi.Ink);
        KitUi.Button(panel, ConfirmCloseName, "Close", new Vector2(0.27f, 1f), new Vector2(0, -60), new Vector2(340, 120),
            Color.FromRgb(0xB0413E), view.CloseConfirmed).GameObject.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        KitUi.Button(panel, ConfirmResumeName, "Keep watching", new Vector2(0.73f, 1f), new Vector2(0, -60), new Vector2(340, 120),
            KitUi.Accent, view.Resume).GameObject.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        return confirm;
    }

    protected override void Update()
    {
        var now = _clock!.SecondsSinceStart;
        if (!IsAsking && !_done) Elapsed += now - _lastSeen;
        // Moves on even while the question is open. Otherwise a question asked at 12 s and
        // answered at 20 s would add those 8 seconds to Elapsed in one step.
        _lastSeen = now;
        // RewardEarned is set before the callback and tested here, so the reward is reported once.
        // The tolerance keeps rounding in the summed steps from delaying it by a frame.
        if (_rewarded && !RewardEarned && Elapsed + 1e-6 >= _length)
        {
            RewardEarned = true;
            _earned?.Invoke();
        }
        Refresh();
    }

    private void Refresh()
    {
        var left = Math.Max(0, _length - Elapsed);
        if (_countdown != null)
        {
            // Seconds are rounded up, so 4.2 left reads as 5 and the count does not show 0 while
            // time remains. Taking off 1e-6 keeps a sum that lands a hair above 5 from reading as
            // 6.
            _countdown.Content = left > 0
                ? (_rewarded ? $"Reward in {Math.Ceiling(left - 1e-6):0} s" : $"Ad ends in {Math.Ceiling(left - 1e-6):0} s")
                : (_rewarded ? "Reward earned" : "You can close the ad");
        }
        // The button is only switched on here; once shown it stays until the ad is destroyed.
        if (_closeButton != null && !_closeButton.ActiveSelf && Elapsed + 1e-6 >= _closeAfter) _closeButton.SetActive(true);
    }

    private void CloseTapped()
    {
        if (_rewarded && !RewardEarned) _confirm?.SetActive(true);
        else Finish();
    }

    private void CloseConfirmed() => Finish();

    /// <summary>
    /// Hiding the question makes IsAsking false, so the next Update counts on from where Elapsed
    /// stood.
    /// </summary>
    private void Resume() => _confirm?.SetActive(false);

    private void Finish()
    {
        // Both the close button and the question's Close lead here, and the closed callback must
        // run only once. The flag is set before that callback, so a call back into this method
        // returns at once.
        if (_done) return;
        _done = true;
        Destroy(GameObject);
        _closed?.Invoke();
    }
}
