
namespace DinoDeck.UI;

/// <summary>
/// Coins that burst out of the middle of the screen and fly in an arc to the coin counter each time the
/// object is shown; the balance goes up as they land (1.2 s later). The object hides itself when done.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    private float _t;

    public List<RectTransform> coins = new();

    /// <summary>Where the coins burst out and where they land, in reference screen points.</summary>
    public Vector2 from = new(540, 980);
    public Vector2 to = new(430, 95);

    public float flightSeconds = 0.7f;
    public float stagger = 0.055f;
    public float lifeSeconds = 1.7f;

    protected override void OnEnable()
    {
        _t = 0f;
        Place();
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (_t >= lifeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            // A short burst outward first, then the flight, so the coins read as spilling from a win.
            float start = 0.25f + i * stagger;
            float burst = Math.Clamp(_t / 0.25f, 0f, 1f);
            float u = Math.Clamp((_t - start) / flightSeconds, 0f, 1f);
            bool visible = u < 1f;
            if (coin.GameObject.ActiveSelf != visible) coin.GameObject.SetActive(visible);
            if (!visible) continue;
            float angle = i * 2.399963f;
            var scatter = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (90f + 40f * (i % 3));
            var spilled = from + scatter * EaseOut(burst);
            float e = u * u * (3f - 2f * u);
            var control = new Vector2((spilled.X + to.X) / 2f + scatter.X, MathF.Min(spilled.Y, to.Y) + 260f);
            var a = Vector2.Lerp(spilled, control, e);
            var b = Vector2.Lerp(control, to, e);
            coin.SetScreenPosition(Vector2.Lerp(a, b, e));
            float scale = (0.6f + 0.4f * burst) * (1f - 0.45f * e);
            coin.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
