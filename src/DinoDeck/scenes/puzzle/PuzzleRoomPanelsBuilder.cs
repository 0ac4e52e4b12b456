/*
 * Adds what a race in a room needs to a play scene: a player count pill on the HUD and a results
 * dialog with a row per possible player. The parts are stored on the UIManager, which fills and
 * shows them.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Rooms;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>A play scene's room parts: the player count where single play has its pause button, and the ranking board with the congratulations.</summary>
public static class PuzzleRoomPanelsBuilder
{
    public static void Build(GameObject hud, GameObject dialogs, UIManager ui)
    {
        var count = UiKit.Node(hud, "playerCountGO", new Vector2(1, 0), new Vector2(-30, 220), new Vector2(210, 90));
        var pill = UiKit.Node(count, "Pill", Centre, Vector2.Zero, new Vector2(210, 90));
        UiKit.Picture(pill, GameSprites.Ui(UiSprite.ProgressBack));
        UiKit.Label(pill, "Count", "1", 54, Left, new Vector2(20, 0), new Vector2(70, 76), UiKit.Gold);
        UiKit.Label(pill, "Caption", "IN RACE", 30, Right, new Vector2(-14, 0), new Vector2(120, 60));
        // Single play uses the same scene, so the count stays hidden until a room race calls for
        // it.
        count.SetActive(false);
        ui.playerCountGO = count;

        var (dialog, panel) = UiKit.Dialog(dialogs, "MultiplayerCongratspanel", "RACE RESULTS", new Vector2(960, 1300));
        ui.MultiplayerCongratspanel = dialog;
        ui.multiplayerResultText = UiKit.Label(panel, "multiplayerResultText", "", 60, Top, new Vector2(0, 190), new Vector2(860, 90), UiKit.Ink, outline: false);
        // Rows are added in rank order, so leaderboardRows[0] is first place. They stand 130
        // apart: the third row is at 320 + 2 * 130 = 580.
        for (int i = 0; i < Launcher.maxPlayers; i++) ui.leaderboardRows.Add(PlayerRowBuilder.Build(panel, "Rank_" + (i + 1), 320 + i * 130));
        UiKit.Button(panel, "Race_Home_BTN", "HOME", UiSprite.ButtonOrange, Bottom, new Vector2(0, -150), new Vector2(420, 130), ui.GoToHomeMultiPlayer, 54);
    }
}
