using DinoDeck.Puzzle.Teams;

namespace DinoDeck.Puzzle.Flow;

/// <summary>The team sets' part of the controller: the team library on the home, browsing a set, and the screens after a set.</summary>
public sealed partial class UIManager
{
    public GameObject? teamLibraryPanel;

    private static LibraryMatchManager? Library => LibraryMatchManager.Instance;
    private static cricketJodoManager? Jodo => cricketJodoManager.Instance;

    public void OpenTeamLibrary()
    {
        ClosePanels();
        teamLibraryPanel?.SetActive(true);
        Jodo?.setActiveJodoUI();
    }

    public void CloseTeamLibrary()
    {
        // Opened from a room's create panel, the library goes back there and leaves the room's choice as it was.
        if (InRoomFlow)
        {
            ReturnToRoomPanel();
            return;
        }
        Library?.resetLibraryMatchManager();
        Jodo?.deactivateJodoUI();
        Play();
    }

    public void setDifficultyImage(string city)
    {
        Jodo?.setActiveJodoUI();
        Library?.setDifficultyImage(city);
    }

    public void leftBtnOnClick() => Library?.previousImage();
    public void rightBtnOnClick() => Library?.nextImage();
    public void multiLeftClick() => Library?.multiPrevImage();
    public void multiRightClick() => Library?.multiNextImage();
    public void gameLeftBtnClick() => Library?.gamePreviousImage();
    public void gameRightBtnonClick() => Library?.gameNextImage();
    public void loadNextTeam() => Library?.LoadNextTeam();

    public void openTeamLeaderboard(string teamName)
    {
        ClosePanels();
        teamLeaderboardPanel?.SetActive(true);
        Jodo?.setTeamLeaderboardTexts(teamName);
    }

    /// <summary>The team library's own best-times button: every team's lists, from the first team on.</summary>
    public void openGlobalLeaderboard() => openTeamLeaderboard(TeamSets.NameOf(1));

    public void openJodoInstruction() => jodoInstructionPanel?.SetActive(true);

    public void closeJodoInstruction() => jodoInstructionPanel?.SetActive(false);

    /// <summary>On the home the panel closes to the team library; after a set it goes back to the congratulations.</summary>
    public void closeTeamLeaderboard()
    {
        Jodo?.closeTeamLeaderBoard();
        if (CongratsPanel != null)
        {
            CongratsPanel.SetActive(true);
            return;
        }
        if (Jodo != null) Jodo.currentTeamNumber = -1;
        Library?.resetIndexes();
        Library?.inGamePlayerSprites.Clear();
        OpenTeamLibrary();
    }

    /// <summary>A whole set is solved: the congratulations show its total and the team's best, from its first picture.</summary>
    public void TeamSetCongrats()
    {
        float total = Match?.jodoTeamScoreSum ?? 0;
        if (EndTime != null) EndTime.Content = Scores.BestTimeText.Format(total);
        DisplayHighScoreTime(JodoScoreKeeper.Instance?.highscoreTime ?? total);
        CongratsScreen();
        if (congratsImage != null && Library is { Count: > 0 } library) congratsImage.Sprite = library.currentTeamImages[0];
        Jodo?.RefreshIdentifier(ended: true);
    }
}
