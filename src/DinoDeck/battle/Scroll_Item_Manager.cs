using System.Collections;
using DinoDeck.App;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

/// <summary>
/// The battle's item strip of the player and the source of the opponent's card objects. Templates are builders:
/// given a parent (or null for a root object) they make one object and return it.
/// </summary>
public sealed class Scroll_Item_Manager : Behaviour
{
    // The strip's visible width, and the steps of its arrow buttons and of its opening scroll, in reference pixels.
    private const float ViewWidth = 930f;
    private const float ArrowStep = 800f;
    private const float OpeningStep = 850f;

    public static Scroll_Item_Manager? instance;

    /// <summary>The player's item buttons (each carrying a <see cref="SelectImage"/>).</summary>
    public List<Func<GameObject?, GameObject>> All_Item_Obj = new();

    /// <summary>The opponent's card objects (each carrying a <see cref="DragObject"/>).</summary>
    public List<Func<GameObject?, GameObject>> All_Weapon_Model_Prefeb = new();

    /// <summary>Items per battle: every level gets 5.</summary>
    public int LVLITEM = 5;

    public List<Func<GameObject?, GameObject>> current_LVL_Player_Item = new();
    public List<Func<GameObject?, GameObject>> current_LVL_AI_item = new();

    /// <summary>The scrolling strip that holds the player's item buttons.</summary>
    public GameObject? scroll_Content_Obj;

    /// <summary>Where the opponent's card object appears.</summary>
    public GameObject? _AI_OBJ_POS;

    public int Player_Last_Obj_ID;

    /// <summary>The pointer is over the strip (a card let go there goes back to the hand).</summary>
    public bool point_enter;

    public bool IS_Sroll_;
    public float Scroll_Target_X;
    public float S_LAST_VAL;

    /// <summary>Item counts per level; kept for the scene, not applied.</summary>
    public List<int> LVL_GEN_ITEM_VAL = new();

    /// <summary>Distance between item buttons along the strip; 0 leaves their placement to the templates.</summary>
    public float Item_Spacing;

    /// <summary>The item buttons made for this battle.</summary>
    public List<GameObject> Player_Items = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        LVLITEM = 5;
        current_LVL_Player_Item = All_Item_Obj.Take(LVLITEM).ToList();
        current_LVL_AI_item = All_Weapon_Model_Prefeb.Take(LVLITEM).ToList();
        Build_Items();
        StartRoutine(Wait_Opening_Scroll());
    }

    private void Build_Items()
    {
        if (scroll_Content_Obj == null) return;
        for (int i = 0; i < LVLITEM && i < current_LVL_Player_Item.Count; i++)
        {
            var item = current_LVL_Player_Item[i](scroll_Content_Obj);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalRotation = Quaternion.Identity;
            item.Transform.LocalScale = Vector3.One;
            if (Item_Spacing > 0f) Local.Set_X(item, Item_Spacing * i);
            var button = item.GetComponent<SelectImage>();
            if (button != null)
            {
                button.OBJ_ID = i + 1;
                // The last item is the rare one: at most one per battle.
                button.Total_ITEM = i < 4 ? GameRandom.Range(1, 4) : GameRandom.Range(0, 2);
            }
            Player_Items.Add(item);
        }
        var content = scroll_Content_Obj.RectTransform;
        if (Item_Spacing > 0f && content != null)
            content.SizeDelta = new Vector2(Item_Spacing * Player_Items.Count, content.SizeDelta.Y);
    }

    /// <summary>Shows the strip's far end once at the start, so the player sees there is more.</summary>
    private IEnumerator Wait_Opening_Scroll()
    {
        yield return Wait.Seconds(0.2f);
        S_LAST_VAL = Right_Edge() - ViewWidth;
        yield return Wait.Seconds(0.1f);
        if (LVLITEM > 3 && Right_Edge() > ViewWidth)
            Scroll_To(MathF.Max(Strip_X() + LVLITEM / 4 * -OpeningStep, -S_LAST_VAL));
    }

    protected override void Update()
    {
        if (!IS_Sroll_ || scroll_Content_Obj == null) return;
        float x = Strip_X();
        Local.Set_X(scroll_Content_Obj, x + (Scroll_Target_X - x) * Math.Clamp(8f * Time.DeltaTime, 0f, 1f));
    }

    public void BT_Scorll_Next()
    {
        if (IS_Sroll_ || Right_Edge() <= ViewWidth) return;
        Scroll_To(MathF.Max(Strip_X() - ArrowStep, -S_LAST_VAL));
        Click();
    }

    public void BT_Scorll_Prev()
    {
        if (IS_Sroll_ || Strip_X() >= -15f) return;
        float target = Strip_X() + ArrowStep;
        Scroll_To(target > -5f ? 0f : target);
        Click();
    }

    private void Click()
    {
        Sound_Manager.instance?.BT_CLICK_Sound();
        Vibration.Pulse(World);
    }

    private void Scroll_To(float target)
    {
        Scroll_Target_X = target;
        IS_Sroll_ = true;
        Invoke("Scroll_Done", () => IS_Sroll_ = false, 0.6f);
    }

    private float Strip_X() => scroll_Content_Obj == null ? 0f : Local.Get_X(scroll_Content_Obj);

    /// <summary>The strip's right edge from its anchors' right side: how far its content reaches.</summary>
    private float Right_Edge()
    {
        var rt = scroll_Content_Obj?.RectTransform;
        if (rt == null) return 0f;
        return rt.AnchoredPosition.X + rt.SizeDelta.X * (1f - rt.Pivot.X);
    }

    /// <summary>Creates the opponent's card object for its turn, turned to face the player.</summary>
    public void AI_Object_Putting()
    {
        int n = current_LVL_AI_item.Count;
        if (n == 0) return;
        int index = Opponent_Item_Index(n);
        Opponent_Card_Manager.instance?.Decrease_AI_Card();
        var card = current_LVL_AI_item[index](null);
        card.Transform.Position = _AI_OBJ_POS?.Transform.Position ?? Vector3.Zero;
        card.Transform.Rotation = Rotations.FromEulerDegrees(0f, 180f, 0f);
        var drag = card.GetComponent<DragObject>();
        if (drag != null)
        {
            drag.AI_Object = true;
            drag.Weapon_Value = index + 1;
        }
        Log.Debug("CALL AI CARD Spawn");
    }

    private int Opponent_Item_Index(int n)
    {
        if (Player_Last_Obj_ID <= 5) return GameRandom.Range(0, Math.Min(n, 11));
        // Never used by the game (nothing writes the id); a window around it, kept inside the list.
        int low = Math.Clamp(Player_Last_Obj_ID - 5, 0, n - 1);
        int high = Math.Clamp(Player_Last_Obj_ID + 5, low + 1, n);
        return GameRandom.Range(low, high);
    }
}
