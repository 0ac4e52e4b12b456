
namespace DinoDeck.Puzzle.Rooms;

/// <summary>One player's line of the lobby or the ranking board: place, picture, name, a mark (host or winner) and time.</summary>
public sealed class PlayerRow(GameObject root, Text place, Image picture, Text name, GameObject mark, Text time)
{
    public GameObject Root { get; } = root;
    public Text Place { get; } = place;
    public Image Picture { get; } = picture;
    public Text Name { get; } = name;
    public GameObject Mark { get; } = mark;
    public Text Time { get; } = time;

    /// <summary>Shows <paramref name="player"/> at <paramref name="index"/>; the mark goes to the race's winner once finished.</summary>
    public void ShowRanked(int index, PlayerInfo player, bool winner)
    {
        Root.SetActive(true);
        Place.Content = (index + 1) + ".";
        Name.Content = player.name;
        Picture.Sprite = player.profilePic;
        // The star follows the race's winner, not the top row: a winner who left is off the board, and the
        // fastest of those still here did not win.
        Mark.SetActive(winner && RankingTime.IsFinished(player.score));
        Time.Content = RankingTime.Format(player.score);
    }

    /// <summary>Shows <paramref name="player"/> in the lobby; the mark tells who hosts.</summary>
    public void ShowInLobby(int index, PlayerInfo player, bool host)
    {
        Root.SetActive(true);
        Place.Content = (index + 1) + ".";
        Name.Content = player.name;
        Picture.Sprite = player.profilePic;
        Mark.SetActive(host);
        Time.Content = host ? "Host" : "";
    }
}
