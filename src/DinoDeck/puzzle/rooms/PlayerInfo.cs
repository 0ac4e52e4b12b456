
namespace DinoDeck.Puzzle.Rooms;

/// <summary>One player of a room: name, the transport's actor number, finishing time (0 = still playing) and picture.</summary>
public sealed class PlayerInfo(string name, int actor, float score, Sprite? profilePic)
{
    public string name = name;
    public int actor = actor;
    public float score = score;
    public Sprite? profilePic = profilePic;
}
