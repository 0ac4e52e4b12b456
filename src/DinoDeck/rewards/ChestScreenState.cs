namespace DinoDeck.Rewards;

/// <summary>One chest screen: the coins drawn for each box (box id = index + 1), which boxes are
/// open, the openings left, and whether the video's three extra openings have been given.</summary>
public sealed record ChestScreenState(IReadOnlyList<int> BoxCoins, IReadOnlyList<bool> Opened, int OpeningsLeft, bool VideoUsed)
{
    public int BoxCount => BoxCoins.Count;

    public bool IsOpen(int boxId) => Opened[boxId - 1];
}
