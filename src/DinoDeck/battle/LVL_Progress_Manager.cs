using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The merge meter of the deck screen: a display-only level that pays coins every so many merges.</summary>
public sealed class LVL_Progress_Manager : Behaviour
{
    public static LVL_Progress_Manager? instance;

    /// <summary>One merge counted.</summary>
    public void LVL_Kill_Data_Increase() { }
}
