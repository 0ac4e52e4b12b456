using System.Collections;
using DinoDeck.App;
using DinoDeck.Deck;

namespace DinoDeck.Rewards;

/// <summary>
/// The chest screen that every third key opens: a row of closed gift boxes of which three may be opened, each
/// paying coins, except that every sixth box ever opened holds a rare card. After the third opening a video
/// buys three more, or the player leaves. What a box holds is decided by <see cref="ChestRules"/>.
/// </summary>
public sealed class Key_Reward_Manage : Behaviour
{
    public static Key_Reward_Manage? instance;

    /// <summary>The boxes; a box id is its 1-based place here. Each box carries its picture, its button and its idle wobble.</summary>
    public List<GameObject> All_Gift_Box = new();
    public Sprite? Box_Open, Box_Close;
    public List<GameObject> All_Coin_Obj = new();
    public List<GameObject> All_CARD_Obj = new();
    public List<Image> All_CARD_IMG_Obj = new();
    public List<Text> All_Coin_TXT = new();
    public List<Text> All_Coin_Animation_TXT = new();
    public Button? BT_Watch_Video, BT_No_Thanks;
    public GameObject? Key_Reward_Dialog;
    public List<Image> All_Key = new();
    public List<Sprite> Fill_Blank_Key_Img = new();
    public GameObject? Win_Dialog_Effect_Obj;

    public int[] Reward_Value = [];
    public int Gift_Collect_Count = ChestRules.OpeningsPerScreen;
    public bool IS_RARE_CARD;

    private ChestScreenState? _screen;
    private readonly IRewardStore _store = new ProgressStoreRewards(ProgressStore.Instance);

    protected override void Awake()
    {
        instance = this;
        BT_Watch_Video?.GameObject.SetActive(false);
        BT_No_Thanks?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A fresh chest screen: every box closed with a newly drawn amount, the keys full, the buttons away.</summary>
    public void Random_Box_Open()
    {
        // A lid still opening on the last screen must not pay into this one.
        StopAllRoutines();
        _screen = ChestRules.Prepare(All_Gift_Box.Count);
        Reward_Value = _screen.BoxCoins.ToArray();
        for (int i = 0; i < All_Gift_Box.Count; i++)
        {
            var box = All_Gift_Box[i];
            if (box.GetComponent<Image>() is { } picture) picture.Sprite = Box_Close;
            if (box.GetComponent<Button>() is { } button) button.Interactable = true;
            Idle(box, true);
            string amount = Reward_Value[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (i < All_Coin_TXT.Count) All_Coin_TXT[i].Content = amount;
            if (i < All_Coin_Animation_TXT.Count)
            {
                All_Coin_Animation_TXT[i].Content = "+" + amount;
                All_Coin_Animation_TXT[i].GameObject.SetActive(false);
            }
            box.SetActive(true);
            At(All_Coin_Obj, i)?.SetActive(false);
            At(All_CARD_Obj, i)?.SetActive(false);
        }
        Gift_Collect_Count = _screen.OpeningsLeft;
        Key_Row_SET();
        if (BT_Watch_Video != null)
        {
            BT_Watch_Video.Interactable = true;
            BT_Watch_Video.GameObject.SetActive(false);
        }
        BT_No_Thanks?.GameObject.SetActive(false);
        Key_Reward_Dialog?.SetActive(true);
        Win_Dialog_Effect_Obj?.SetActive(false);
    }

    /// <summary>The button of box <paramref name="id"/> (1-based).</summary>
    public void BT_Open_Gift_Box(int id)
    {
        if (_screen != null && Gift_Collect_Count > 0)
        {
            var opening = ChestRules.Open(_screen, id, _store);
            if (opening.Prize != BoxPrize.None)
            {
                _screen = opening.Screen;
                Gift_Collect_Count = _screen.OpeningsLeft;
                if (All_Gift_Box[id - 1].GetComponent<Button>() is { } button) button.Interactable = false;
                Key_Row_SET();
                IS_RARE_CARD = opening.Prize == BoxPrize.RareCard;
                if (IS_RARE_CARD && At(All_CARD_IMG_Obj, id - 1) is { } picture) Player.instance?.BTN_RARE_CARD_From_KEY_BOX(picture);
                StartRoutine(Wait_Open_Gift(id, opening));
                Sound_Manager.instance?.Dino_Open_Sound();
            }
        }
        if (Gift_Collect_Count <= 0) StartRoutine(Wait_For_button_Active());
    }

    /// <summary>Each box keeps the outcome of its own opening, also while the next box is being opened.</summary>
    private IEnumerator Wait_Open_Gift(int id, BoxOpening opening)
    {
        int i = id - 1;
        bool rare = opening.Prize == BoxPrize.RareCard;
        yield return Wait.Seconds(ChestRules.LidOpensAfter);
        var box = All_Gift_Box[i];
        if (box.GetComponent<Image>() is { } picture) picture.Sprite = Box_Open;
        box.SetActive(false);
        Idle(box, false);
        box.RectTransform!.RotationDegrees = 0;
        (rare ? At(All_CARD_Obj, i) : At(All_Coin_Obj, i))?.SetActive(true);

        yield return Wait.Seconds(ChestRules.AmountShowsAfter);
        if (!rare && i < All_Coin_Animation_TXT.Count) All_Coin_Animation_TXT[i].GameObject.SetActive(true);

        yield return Wait.Seconds(ChestRules.CoinsCreditedAfter);
        if (rare) yield break;
        Wallet.Coins.Credit(opening.Coins);
        Sound_Manager.instance?.Coin_Collect_Sound();
    }

    private IEnumerator Wait_For_button_Active()
    {
        yield return Wait.Seconds(ChestRules.VideoButtonAfter);
        BT_Watch_Video?.GameObject.SetActive(true);
        yield return Wait.Seconds(ChestRules.NoThanksAfter);
        BT_No_Thanks?.GameObject.SetActive(true);
    }

    /// <summary>The video button: reward video 9 buys three more openings.</summary>
    public void Watch_Video_To_More_Gift_BOX() => RewardedVideo.Request(RewardIds.ExtraChestBoxes, Extra_Key_Reward_Video_Done);

    /// <summary>Reward video 9 completed: three more openings, once per screen, the boxes already open staying open.</summary>
    public void Extra_Key_Reward_Video_Done()
    {
        if (_screen == null || !ChestRules.CanExtend(_screen)) return;
        if (BT_Watch_Video != null) BT_Watch_Video.Interactable = false;
        _screen = ChestRules.Extend(_screen, _store);
        Gift_Collect_Count = _screen.OpeningsLeft;
        Key_Row_SET();
    }

    /// <summary>The leave button; the screen itself is closed by the scene's binding.</summary>
    public void Click_No_Thanks() => Win_Dialog_Effect_Obj?.SetActive(true);

    private void Key_Row_SET()
    {
        if (Fill_Blank_Key_Img.Count < 2) return;
        for (int i = 0; i < All_Key.Count; i++)
            All_Key[i].Sprite = ChestRules.KeyFull(i, Gift_Collect_Count) ? Fill_Blank_Key_Img[0] : Fill_Blank_Key_Img[1];
    }

    private static void Idle(GameObject box, bool on)
    {
        foreach (var wobble in box.GetComponents<Engine.Tweens.TweenAnimation>())
        {
            if (on) wobble.Restart();
            else wobble.Pause();
        }
    }

    private static T? At<T>(List<T> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;
}
