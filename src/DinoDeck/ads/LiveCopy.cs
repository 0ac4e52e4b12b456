using Engine.Core;

namespace DinoDeck.Ads;

/// <summary>The glue's objects live for the whole run: the first copy becomes the instance, a later one removes itself.</summary>
internal static class LiveCopy
{
    /// <summary>True when <paramref name="self"/> became the instance; false when another copy already is, and this one's object is gone.</summary>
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
