using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>The two motions the game's panels and buttons share: popping in as they show, and breathing to draw the eye.</summary>
public static class UiMotion
{
    /// <summary>Grows from <paramref name="fromScale"/> to full size, overshooting a little, each time the object shows.</summary>
    public static TweenAnimation PopIn(GameObject o, float fromScale, float seconds, bool realTime = false)
    {
        var pop = o.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.Scale;
        pop.IsFrom = true;
        pop.EndValue = new Vector3(fromScale, fromScale, 1f);
        pop.Duration = seconds;
        pop.Ease = Ease.OutBack;
        pop.UseRealTime = realTime;
        return pop;
    }

    /// <summary>Swells to <paramref name="toScale"/> and back, for ever, one way taking <paramref name="seconds"/>.</summary>
    public static TweenAnimation Breathe(GameObject o, float toScale, float seconds, bool realTime = false)
    {
        var breathe = o.AddComponent<TweenAnimation>();
        breathe.Kind = TweenKind.Scale;
        breathe.EndValue = new Vector3(toScale, toScale, 1f);
        breathe.Duration = seconds;
        breathe.Ease = Ease.InOutSine;
        breathe.Loops = -1;
        breathe.LoopType = LoopType.Yoyo;
        breathe.UseRealTime = realTime;
        return breathe;
    }
}
