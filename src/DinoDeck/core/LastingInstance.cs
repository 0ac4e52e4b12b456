
namespace DinoDeck.Core;

/// <summary>
/// The rule of the objects kept for a whole run (the puzzle mode's match state, score keepers and sound player, the ad glue):
/// the first one becomes the instance and outlives every scene; a copy a later scene builds removes itself.
/// </summary>
public static class LastingInstance
{
    /// <summary>True when <paramref name="self"/> is the one kept; a copy is removed and answers false.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance != null && instance != self)
        {
            Behaviour.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        self.GameObject.SurvivesSceneChange = true;
        return true;
    }
}
