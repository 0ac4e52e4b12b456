/*
 * Builds the dialogs of a play scene and stores each one in the UIManager field that opens and
 * closes it. Congrats and Leaderboard have their own layouts, while the pause and leave questions
 * both come from Ask. Texts that depend on the game, such as times, are made with empty values and
 * handed to UIManager to fill. Build has to run after the current puzzle's ID is stored, because
 * the reward card is chosen while the dialog is being built.
 */
using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>The play scenes' dialogs: congratulations with the reward card, best times, pause, leave and settings.</summary>
public static class PuzzlePanelsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(GameObject dialogs, UIManager ui)
    {
        Congrats(dialogs, ui);
        Leaderboard(dialogs, ui);
        ui.resumeGamePanel = Ask(dialogs, "resumeGamePanel", "PAUSED", "The clock waits for you.", ("RESUME", UiSprite.ButtonGreen, ui.CloseResumePanel));
        ui.SingleLeaveGamePanel = Ask(dialogs, "SingleLeaveGamePanel", "LEAVE GAME?", "This picture's time will be lost.",
            ("STAY", UiSprite.ButtonGreen, ui.CloseLeaveGamePanel), ("LEAVE", UiSprite.ButtonRed, ui.OpenHomeScreen));
        Settings(dialogs, ui);
    }

    /// <summary>
    /// UIManager keeps the solved picture and the two time texts, which start empty; the reward
    /// card is set here and is not handed over.
    /// </summary>
    private static void Congrats(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "CongratsPanel", "WELL DONE!", new Vector2(940, 1480));
        ui.CongratsPanel = dialog;
        var frame = UiKit.Node(panel, "Picture_Frame", new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(500, 500));
        UiKit.Picture(frame, GameSprites.Ui(UiSprite.Panel));
        ui.congratsImage = UiKit.Picture(UiKit.Fill(frame, "congratsImage", 20, 20, 20, 20), null);
        // The value text comes back through the out parameter, so each row can be tied to its own
        // UIManager field.
        TimeRow(panel, "Time_Row", "TIME", 730, out var endTime);
        ui.EndTime = endTime;
        TimeRow(panel, "Best_Row", "BEST", 840, out var best);
        ui.HighScoreText = best;

        // The stored ID is turned into a picture index first, because RewardCardFor takes an
        // index. The home's picture cells ask it in the same way, so the card won here is the one
        // promised there.
        int puzzleId = ProgressStore.Instance.ReadInt(StoreKeys.Current_Puzzle_ID);
        var card = UiKit.Node(panel, "Reward_Card", new Vector2(0.5f, 0), new Vector2(-250, 975), new Vector2(170, 224));
        UiKit.Picture(card, GameSprites.Card(PuzzlePictures.RewardCardFor(PuzzlePictures.IndexFor(puzzleId)))).PreserveAspect = true;
        UiMotion.Breathe(card, 1.06f, 0.9f);
        UiKit.Button(panel, "Collect_Card_BTN", "COLLECT CARD", UiSprite.ButtonGreen, new Vector2(0.5f, 0), new Vector2(90, 1015), new Vector2(480, 150),
            ui.BTN_Puzzle_WIN_Collect_Card, 50);
        UiKit.Button(panel, "Best_Times_BTN", "BEST TIMES", UiSprite.ButtonBlue, new Vector2(0.5f, 1), new Vector2(-225, -150), new Vector2(400, 120), ui.OpenLeaderboard, 44);
        UiKit.Button(panel, "Replay_BTN", "REPLAY", UiSprite.ButtonOrange, new Vector2(0.5f, 1), new Vector2(225, -150), new Vector2(400, 120), ui.replayGame, 44);
    }

    /// <summary>
    /// Builds a caption on the left and an empty value on the right. Rows are 90 high, so the two
    /// at y 730 and 840 stand 20 apart.
    /// </summary>
    private static void TimeRow(GameObject panel, string name, string caption, float y, out Text value)
    {
        var row = UiKit.Node(panel, name, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(620, 90));
        UiKit.Picture(row, GameSprites.Ui(UiSprite.ProgressBack));
        UiKit.Label(row, "Caption", caption, 46, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(220, 70), UiKit.Gold);
        value = UiKit.Label(row, "Value", "", 56, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(300, 76));
    }

    /// <summary>
    /// The card can be collected from here as well, through the same UIManager method as on the
    /// congratulations dialog, so a player who looks at the times need not go back for it.
    /// </summary>
    private static void Leaderboard(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "LeaderboardPanel", "BEST TIMES", new Vector2(900, 1240));
        ui.LeaderboardPanel = dialog;
        // One row for each time that BestTimes keeps, at y 200, 320, 440 and so on. The panel's
        // height is fixed, so keeping more times means making room above the buttons.
        for (int i = 0; i < BestTimes.Kept; i++)
        {
            var row = UiKit.Node(panel, "Best_" + (i + 1), new Vector2(0.5f, 0), new Vector2(0, 200 + i * 120), new Vector2(640, 100));
            UiKit.Picture(row, GameSprites.Ui(UiSprite.ProgressBack));
            UiKit.Label(row, "Place", (i + 1) + ".", 54, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(120, 80), i == 0 ? UiKit.Gold : null);
            // Set by index, not added, so UIManager's list must already have at least
            // BestTimes.Kept places. The row shows the empty-time text until a real one is
            // written.
            ui.bestScoresList[i] = UiKit.Label(row, "bestScore", BestTimeText.Empty, 56, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(320, 80));
        }
        UiKit.Button(panel, "Collect_Card_BTN", "COLLECT CARD", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(560, 130),
            ui.BTN_Puzzle_WIN_Collect_Card, 50);
        UiKit.Button(panel, "Back_BTN", "BACK", UiSprite.ButtonBlue, new Vector2(0.5f, 1), new Vector2(-170, -140), new Vector2(300, 110), ui.CongratsScreen, 44);
        UiKit.Button(panel, "Home_BTN", "HOME", UiSprite.ButtonOrange, new Vector2(0.5f, 1), new Vector2(170, -140), new Vector2(300, 110), ui.OpenHomeScreen, 44);
    }

    private static void Settings(GameObject dialogs, UIManager ui)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, "SettingsPanel", "SETTINGS", new Vector2(820, 760));
        ui.SettingsPanel = dialog;
        SoundSwitches(panel, ui, Centre, -40, 180);
        UiKit.Button(panel, "Close_Settings_BTN", "OK", UiSprite.ButtonGreen, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(320, 120), ui.CloseSettings);
    }

    /// <summary>
    /// The sound and music switches, in the play scenes' settings and on the home's profile panel; the mute
    /// state lasts for the whole mode, so a scene's switches start showing it.
    /// </summary>
    public static void SoundSwitches(GameObject panel, UIManager ui, Vector2 anchor, float y, float size)
    {
        // In both arrays [0] is the sound-on picture and [1] the muted one. UIManager holds a
        // single pair of switches, so a second call for the same UIManager would replace the first
        // pair in its fields.
        ui.voiceButtonSprites = [GameSprites.Ui(UiSprite.SpeakerOn), GameSprites.Ui(UiSprite.SpeakerOff)];
        ui.musicButtonSprites = [GameSprites.Ui(UiSprite.MusicOn), GameSprites.Ui(UiSprite.MusicOff)];
        var sound = SoundManager.Instance;
        // Comparing with true also covers a missing sound manager: the result is then null, not
        // true, and the switch shows as on.
        ui.voiceBtn = UiKit.IconButton(panel, "voiceBtn", sound?.isVoiceMute == true ? UiSprite.SpeakerOff : UiSprite.SpeakerOn, anchor,
            new Vector2(-140, y), size, ui.toggleVoiceSettings).GetComponent<Image>();
        ui.musicBtn = UiKit.IconButton(panel, "musicBtn", sound?.isMusicMute == true ? UiSprite.MusicOff : UiSprite.MusicOn, anchor,
            new Vector2(140, y), size, ui.toggleMusicSettings).GetComponent<Image>();
    }

    /// <summary>
    /// Builds a dialog with one message and a row of answer buttons, in the order given. It returns
    /// the whole dialog for the caller to store.
    /// </summary>
    private static GameObject Ask(GameObject dialogs, string name, string title, string message, params (string Caption, UiSprite Look, Action OnClick)[] answers)
    {
        var (dialog, panel) = UiKit.Dialog(dialogs, name, title, new Vector2(820, 660));
        UiKit.Label(panel, "Message", message, 50, Centre, new Vector2(0, -40), new Vector2(680, 160), UiKit.Ink, outline: false);
        // Centres the row of buttons: one answer sits at x 0, two at -170 and 170. Three would sit
        // at -340, 0 and 340 and, at 300 wide each, span 980, more than the panel's 820.
        float step = 340, first = -(answers.Length - 1) * step / 2;
        // The caption also names the button's object, RESUME giving RESUME_BTN, so captions should
        // differ within a dialog, and rewording one renames its object.
        for (int i = 0; i < answers.Length; i++)
            UiKit.Button(panel, answers[i].Caption + "_BTN", answers[i].Caption, answers[i].Look, new Vector2(0.5f, 1), new Vector2(first + i * step, -130),
                new Vector2(300, 120), answers[i].OnClick);
        return dialog;
    }
}
