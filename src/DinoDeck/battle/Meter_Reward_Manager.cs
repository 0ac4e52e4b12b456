
namespace DinoDeck.Battle;

/// <summary>
/// Sits on the reward meter's swinging needle: every physics step the zone under the needle sets the double
/// reward's multiplier and lights that zone. The video button stops the swing, so the multiplier paid is the one
/// under the needle when it was pressed.
/// </summary>
public sealed class Meter_Reward_Manager : Behaviour
{
    public float Dir_Angle;

    /// <summary>The five zone highlights, from one end of the meter to the other.</summary>
    public List<GameObject> Glow_Obj = new();

    protected override void FixedUpdate()
    {
        Dir_Angle = MeterZone.Signed(Transform.LocalEulerAngles.Z);
        var (multiplier, highlight) = MeterZone.For(Dir_Angle);
        if (BattleEnd.instance is { } end) end.VIDEO_MTR_Multiply = multiplier;
        if (highlight >= Glow_Obj.Count) return;
        for (int i = 0; i < Glow_Obj.Count; i++) Glow_Obj[i].SetActive(i == highlight);
    }
}
