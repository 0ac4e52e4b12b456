namespace DinoDeck.Content.Art;

/// <summary>The pictures of the daily reward, the missions and the profile that the UI kit does not have.</summary>
public enum EconomyIcon
{
    /// <summary>A clipboard of ticked goals: the missions button.</summary>
    Missions,

    /// <summary>A wrapped present: the daily reward button and the seventh day's box.</summary>
    Gift,

    /// <summary>A green tick on a white disc: a day taken, a mission claimed, the chosen portrait.</summary>
    Tick,

    /// <summary>A pencil: the name field.</summary>
    Pencil,
}
