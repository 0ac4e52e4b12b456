/*
 * Drives what the player sees around a running board: clock text, hint, stopping panels, board
 * theme, sound switches and the screens after a game. Panels that stop play open through
 * OpenPausing and close through ClosePausing, which set time speed and dragging together. A hint
 * runs from the free-or-video choice through eyeSpriteChange into a coroutine that ends it, with
 * setImagePreview called once at each end. Wherever a room behaves differently, InRoomFlow picks
 * the branch.
 */
using System.Collections;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Rewards;
using Engine.Rendering;

namespace DinoDeck.Puzzle.Flow;

/// <summary>The play scenes' part of the controller: clock text, hint, preview, pause panels, theme, sound switches, and the screens after a game.</summary>
public sealed partial class UIManager
{
    // A granted hint shows the picture in the slots this long, and the eye cannot be pressed meanwhile.
    private const float HintSeconds = 30f;

    public GameObject? CongratsPanel, LeaderboardPanel, MultiplayerCongratspanel, resumeGamePanel, SingleLeaveGamePanel, Preview;
    public Text? timer, EndTime, HighScoreText;
    public Image? congratsImage;
    public Text?[] bestScoresList = new Text?[BestTimes.Kept];
    public GameObject? pauseGameBtn, playerCountGO;

    public Button? eyeButton;
    /// <summary>
    /// Index 0 is worn while a hint runs, index 1 once it has ended; eyeSpriteChange reads the
    /// sprite itself to tell which of the two applies.
    /// </summary>
    public Sprite?[] EyeButtonSprites = new Sprite?[2];
    public SpawnManager? Spawn_M_Script;
    public GameObject? P_Hint_Info_Hand_Obj;

    public Image? boardThemeBtn;
    /// <summary>
    /// Shares its index with puzzleBoardSprites and bottomDeckSprites, so the same position in all
    /// three must belong to the same theme.
    /// </summary>
    public Sprite?[] themeButtonSprites = [];
    public SpriteRenderer? puzzleBoard, bottomDeck;
    public Sprite?[] puzzleBoardSprites = new Sprite?[2], bottomDeckSprites = new Sprite?[2];

    public Image? voiceBtn, musicBtn;
    /// <summary>
    /// In both arrays index 0 means sound on and index 1 muted.
    /// </summary>
    public Sprite?[] voiceButtonSprites = new Sprite?[2], musicButtonSprites = new Sprite?[2];

    /// <summary>The scene's drag behaviour: no piece moves under a panel that has stopped the game.</summary>
    public DragAndDrop_OBJ? dragAndDrop;

    public void SetTimer(float minutes, float seconds)
    {
        if (timer != null) timer.Content = $"{minutes:00}:{seconds:00}";
    }

    public void SetEndTime(float minutes, float seconds)
    {
        if (EndTime != null) EndTime.Content = BestTimeText.Format(minutes * 60 + seconds);
        // Shows the best as it stands now, so a new record appears only if ScoreKeeper took the
        // time before this call.
        DisplayHighScoreTime(ScoreKeeper.Instance?.highscoreTime ?? 0);
    }

    public void DisplayHighScoreTime(float best)
    {
        if (HighScoreText != null) HighScoreText.Content = BestTimeText.Format(MathF.Max(best, 0));
    }

    public void CongratsScreen()
    {
        // Must come before the panel is shown, because ClosePanels hides CongratsPanel too.
        ClosePanels();
        // The board is done: the hand pointing new players at the hint has nothing left to point at.
        P_Hint_Info_Hand_Obj?.SetActive(false);
        if (congratsImage != null) congratsImage.Sprite = Match?.uploadedImage;
        CongratsPanel?.SetActive(true);
        // Pauses only the music source; the fanfare plays on the effects source and is still
        // heard.
        SoundManager.Instance?.stopMusic();
        SoundManager.Instance?.congratsSFX();
    }

    public void OpenLeaderboard()
    {
        if (Match?.jodoType == 1 && Library != null)
        {
            openTeamLeaderboard(Library.currentTeamName);
            return;
        }
        SoundManager.Instance?.stopMusic();
        ClosePanels();
        LeaderboardPanel?.SetActive(true);
        var times = ScoreKeeper.Instance?.GetHighScoreList() ?? [];
        // Stops at the shorter of the two lists: with three kept times and five rows, the last two
        // rows keep their text.
        for (int i = 0; i < Math.Min(times.Count, bestScoresList.Length); i++)
            if (bestScoresList[i] is { } slot) slot.Content = BestTimeText.Format(times[i]);
    }

    public void replayGame()
    {
        if (Match?.jodoType == 1) Library?.ReplayTeamSet();
        else StartGame();
    }

    public void OpenHomeScreen()
    {
        if (InRoomFlow)
        {
            GoToHomeMultiPlayer();
            return;
        }
        // A pause panel may have left the speed at 0, which would carry over into the home scene.
        World.Time.Speed = 1f;
        ShowInterstitial();
        World.Scenes.Load(HomeSceneName);
        if (Match == null) return;
        Match.gameState = false;
        Match.ResetMatchManager();
        Library?.resetLibraryMatchManager();
    }

    public void TopHeadingActive()
    {
        // A race has no pause: the others' clocks go on.
        if (InRoomFlow)
        {
            ShowRoomHeading();
            return;
        }
        pauseGameBtn?.SetActive(true);
        playerCountGO?.SetActive(false);
    }

    /// <summary>The first hint of a player's life is free; every later one is paid with a video.</summary>
    public void Watch_Video_To_Get_Puzzle_HINT()
    {
        P_Hint_Info_Hand_Obj?.SetActive(false);
        if (Store.ReadInt(StoreKeys.FREE_PUZZLE_HINT) == 0)
        {
            // Spends the free hint, and also keeps ShowHintHand from pointing at the button again.
            Store.WriteInt(StoreKeys.FREE_PUZZLE_HINT, 1);
            Video_Done_To_Give_Puzzle_Hint();
            return;
        }
        RewardedVideo.Request(RewardIds.PuzzleHint, Video_Done_To_Give_Puzzle_Hint);
    }

    public void Video_Done_To_Give_Puzzle_Hint()
    {
        eyeSpriteChange();
        Spawn_M_Script?.setImagePreview();
    }

    public void SetPreview()
    {
        // This flag is the controller's own, separate from the spawn manager's isPreview that the
        // hint works with.
        isPreview = !isPreview;
        Preview?.SetActive(isPreview);
    }

    public void OpenSettings() => OpenPausing(SettingsPanel);
    public void CloseSettings() => ClosePausing(SettingsPanel);
    /// <summary>
    /// Leaves speed and dragging alone, since OpenProfileSettings shows this panel without stopping
    /// anything.
    /// </summary>
    public void closeHomeSettings() => SettingsPanel?.SetActive(false);
    public void openResumeGamePanel() => OpenPausing(resumeGamePanel);
    public void CloseResumePanel() => ClosePausing(resumeGamePanel);
    public void openLeaveGamePanel() => OpenPausing(SingleLeaveGamePanel);
    public void CloseLeaveGamePanel() => ClosePausing(SingleLeaveGamePanel);

    public void boardThemeSpriteChange()
    {
        if (themeButtonSprites.Length < 2 || boardThemeBtn == null) return;
        // Any sprite but the first, even none, leads to index 0. Start calls this once, so a
        // button not yet wearing sprite 0 begins on theme 0.
        int next = boardThemeBtn.Sprite == themeButtonSprites[0] ? 1 : 0;
        boardThemeBtn.Sprite = themeButtonSprites[next];
        if (puzzleBoard != null) puzzleBoard.Sprite = puzzleBoardSprites[next];
        if (bottomDeck != null) bottomDeck.Sprite = bottomDeckSprites[next];
    }

    public void toggleVoiceSettings()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.isVoiceMute = !sound.isVoiceMute;
        if (voiceBtn != null) voiceBtn.Sprite = voiceButtonSprites[sound.isVoiceMute ? 1 : 0];
    }

    public void toggleMusicSettings()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        // The flag also silences the congratulations fanfare, which checks it before playing.
        sound.isMusicMute = !sound.isMusicMute;
        if (sound.isMusicMute) sound.musicAudiosrc?.Pause();
        else sound.musicAudiosrc?.UnPause();
        if (musicBtn != null) musicBtn.Sprite = musicButtonSprites[sound.isMusicMute ? 1 : 0];
    }

    /// <summary>
    /// Swaps the picture only; the mute flags change in the toggle methods.
    /// </summary>
    public void voiceSpriteChange(Image image) => SwapSprite(image, voiceButtonSprites);

    public void musicSpriteChange(Image image) => SwapSprite(image, musicButtonSprites);

    private static void SwapSprite(Image image, Sprite?[] sprites) => image.Sprite = image.Sprite == sprites[0] ? sprites[1] : sprites[0];

    private void ShowHintHand()
    {
        // Runs on a delay from Start, so both conditions are checked then: the hint may be used or
        // the game over by that time.
        if (Store.ReadInt(StoreKeys.FREE_PUZZLE_HINT) == 0 && Match?.gameState == true) P_Hint_Info_Hand_Obj?.SetActive(true);
    }

    private void eyeSpriteChange()
    {
        var image = eyeButton?.GetComponent<Image>();
        if (image == null) return;
        if (image.Sprite == EyeButtonSprites[0])
        {
            image.Sprite = EyeButtonSprites[1];
            return;
        }
        // Only this direction starts the countdown. The coroutine's own call finds sprite 0,
        // switches to 1 and returns above, so the hint doesn't restart itself.
        image.Sprite = EyeButtonSprites[0];
        StartRoutine(CloseHintLater());
    }

    private IEnumerator CloseHintLater()
    {
        // Locked first, because a second press would flip the sprite early and the pending close
        // would then flip it back and start another countdown.
        if (eyeButton != null) eyeButton.Interactable = false;
        yield return Wait.Seconds(HintSeconds);
        eyeSpriteChange();
        Spawn_M_Script?.setImagePreview();
        if (eyeButton != null) eyeButton.Interactable = true;
    }

    private void OpenPausing(GameObject? panel)
    {
        // A panel already open is left as it is, so repeated presses do nothing.
        if (panel == null || panel.ActiveSelf) return;
        panel.SetActive(true);
        // A race goes on for the others, so a room's board keeps running under a panel.
        if (!InRoomFlow) SetGameRunning(false);
    }

    private void ClosePausing(GameObject? panel)
    {
        SetGameRunning(true);
        panel?.SetActive(false);
    }

    private void SetGameRunning(bool running)
    {
        // Speed 0 holds the solo clock, which adds up DeltaTime; a room's clock reads real time
        // and would run on.
        World.Time.Speed = running ? 1f : 0f;
        if (dragAndDrop != null) dragAndDrop.Enabled = running;
    }
}
