
namespace DinoDeck.Battle;

/// <summary>The deal meter: its arrow leans toward the side whose landed cards are worth more.</summary>
public sealed class Deal_Meter_Manager : Behaviour
{
    public static Deal_Meter_Manager? instance;

    public int Player_Balance;
    public int AI_Balance;

    /// <summary>The angle the arrow is heading for, in degrees, worked out every frame.</summary>
    public int MTR_POS_Y;

    public GameObject? Arrow_Obj_Point;

    /// <summary>How far the arrow may lean either way, in degrees.</summary>
    public int slider_ArrowTotal = 82;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Player_Balance = 0;
        AI_Balance = 0;
    }

    protected override void Update()
    {
        MTR_POS_Y = Arrow_Angle(Player_Balance, AI_Balance, slider_ArrowTotal);
        if (Arrow_Obj_Point == null) return;
        var arrow = Arrow_Obj_Point.Transform;
        var target = Rotations.FromEulerDegrees(0f, 0f, MTR_POS_Y);
        float t = Math.Clamp(2f * Time.DeltaTime, 0f, 1f);
        arrow.LocalRotation = System.Numerics.Quaternion.Lerp(arrow.LocalRotation, target, t);
    }

    /// <summary>30 degrees per point of difference between the two balances, held within ±<paramref name="limit"/>.</summary>
    public static int Arrow_Angle(int playerBalance, int aiBalance, int limit) =>
        Math.Clamp((playerBalance - aiBalance) * 30, -limit, limit);
}
