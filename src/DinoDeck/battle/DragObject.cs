using System.Collections;
using DinoDeck.App;
using DinoDeck.Content;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// A 3D battle card: picked from the hand, thrown onto the table, and the stand its dinosaur rises from.
/// The opponent's cards fly to their half on their own. A card that has landed rests at its side's anchor
/// and can no longer be picked.
/// </summary>
public sealed class DragObject : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Where a thrown hand card flies, and the band of z in which it counts as arrived.</summary>
    public static readonly Vector3 Player_Target = new(0f, 11f, 38f);

    public static readonly Vector3 AI_Target = new(0f, 5f, 84f);

    public int Current_Card;
    public int Weapon_Value = 5;
    public bool AI_Object;
    public int Total_Normal_Cards = 26;
    public GameObject? Dino_Main_Obj;
    public GameObject? All_Card_Main_Obj;
    public bool autoMove;
    public bool IS_Target_POS;
    public bool onetime_move;
    public bool isDrag;
    public GameObject? currentTransform;
    public Vector3 screenPos;
    public Vector3 offset;
    public int _dragLayerMask = 1 << BattleLayers.Card;
    public Vector3 Default_POS;
    public Vector3 Default_ROT;
    public Vector3 Default_Scale = Vector3.One;

    private static readonly Wait Landing_Delay = Wait.Seconds(0.5f);

    protected override void OnEnable()
    {
        Default_POS = Transform.Position;
        Default_ROT = Rotations.ToEulerDegrees(Transform.Rotation);
        Default_Scale = Transform.LocalScale;
    }

    protected override void Start()
    {
        currentTransform = GameObject;
        if (AI_Object)
        {
            var meter = Deal_Meter_Manager.instance;
            if (meter != null) meter.AI_Balance += Weapon_Value;
            autoMove = true;
            SET_SELECTED_CARD_And_DINO_ID(OpponentCardChoice.ChooseForBattle(AI_Hand_Animation.instance?.player_Current_Card_ON_Table ?? 0));
        }
        var body = GetComponent<Rigidbody>();
        if (body != null) body.UseGravity = false;
    }

    public void SET_SELECTED_CARD_And_DINO_ID(int id)
    {
        if (id < 0 || id >= DinoCatalogue.Count) return;
        Current_Card = id;
        Dino_Main_Obj?.GetComponent<Dino_walk_fight_script>()?.Selected_Dino_ON_OFF(id);
    }

    public void _Generate_Dino() => Dino_Main_Obj?.GetComponent<Dino_walk_fight_script>()?.Dino_Active_And_Run(AI_Object);

    // The opponent's cards fly on their own: a press on one in flight must not pick it up.
    public void OnPointerDown(PointerEventData e)
    {
        if (IS_Target_POS || AI_Object) return;
        var picker = SelectObjManager.Instance;
        if (picker != null)
        {
            picker.isTouchDown = true;
            picker.AttachNewObject(GameObject);
        }
        Transform.LocalScale = Default_Scale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (IS_Target_POS || AI_Object) return;
        Transform.LocalScale = Default_Scale;
        if (Scroll_Item_Manager.instance?.point_enter == true)
        {
            // Let go over the item strip: the card goes back into the hand.
            Transform.Position = Default_POS;
            Transform.Rotation = Rotations.FromEulerDegrees(Default_ROT);
            SelectObjManager.Instance?.Detach();
            return;
        }
        autoMove = true;
        GameObject.SetParent(null, keepWorldPosition: true);
        AI_Hand_Animation.instance?.Player_Card_UP_DOWN_ANIMATION(false);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IS_Target_POS)
        {
            var driver = AI_Hand_Animation.instance;
            var anchor = driver == null ? null : AI_Object ? driver.AI_Card_POS : driver.Player_Card_POS;
            if (anchor != null) Move_Toward(anchor.Transform.Position, 10f * dt);
        }
        if (!autoMove) return;

        if (AI_Object)
        {
            float z = Move_Toward(AI_Target, 12f * dt);
            if (z > 83f && z < 85f) Land();
            return;
        }

        Regrab_Step();

        if (World.Input.PointerReleasedThisFrame)
        {
            if (!onetime_move && currentTransform != null)
            {
                onetime_move = true;
                autoMove = true;
                var picker = SelectObjManager.Instance;
                if (picker != null)
                {
                    if (picker.currentPlaceObj != null) picker.currentPlaceObj.Transform.LocalEulerAngles = Vector3.Zero;
                    picker.Detach();
                }
                Throw_Feedback();
            }
            currentTransform = null;
            isDrag = false;
        }

        if (autoMove && currentTransform == null)
        {
            float z = Move_Toward(Player_Target, 10f * dt);
            if (z > 37f && z < 39f)
            {
                Land();
                var meter = Deal_Meter_Manager.instance;
                if (meter != null) meter.Player_Balance += Weapon_Value;
            }
        }
    }

    /// <summary>While a thrown card flies, a press can take hold of a card and move it at its depth on the screen.</summary>
    private void Regrab_Step()
    {
        var input = World.Input;
        var camera = Camera.Main(World);
        if (camera == null) return;
        if (input.PointerPressedThisFrame &&
            World.Physics.Raycast(camera.ScreenPointToRay(input.PointerPosition), 1000f, _dragLayerMask, out var hit))
        {
            isDrag = true;
            currentTransform = hit.GameObject;
            screenPos = camera.WorldToScreenPoint(currentTransform.Transform.Position);
            offset = currentTransform.Transform.Position - PointerWorld(camera, input.PointerPosition);
        }
        if (input.PointerHeld && isDrag && currentTransform != null && !currentTransform.IsRemoved)
            currentTransform.Transform.Position = PointerWorld(camera, input.PointerPosition) + offset;
    }

    private Vector3 PointerWorld(Camera camera, Vector2 pointer) => camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPos.Z));

    /// <summary>Moves toward a point by a clamped linear step; returns the new z. A card already there is not touched.</summary>
    private float Move_Toward(Vector3 target, float factor)
    {
        var from = Transform.Position;
        var to = Vector3.Lerp(from, target, Math.Clamp(factor, 0f, 1f));
        // Writing an unchanged position would still mark the whole card, dinosaur included, as moved.
        if (to != from) Transform.Position = to;
        return to.Z;
    }

    private void Land()
    {
        autoMove = false;
        IS_Target_POS = true;
        StartRoutine(Wait_Landing());
    }

    private void Throw_Feedback()
    {
        Sound_Manager.instance?.Card_Throw_Sound();
        Vibration.Pulse(World);
        var tutorial = UI_Manager.instance?.Tutorial_Dialog;
        if (tutorial != null && tutorial.ActiveInHierarchy) tutorial.SetActive(false);
    }

    /// <summary>
    /// A card still lying in the hand is no obstacle: the hand's cards overlap their neighbours, and a card let go
    /// lies flat where the finger left it, so its first stretch of flight can graze the card next to it. Whether
    /// a physics step catches that graze depends only on how long the release frame was (a short one moves the
    /// card too little to clear it), so counting it lost throws at random. Only the table and a card that has
    /// left the hand (thrown, landed, or the opponent's) stop a flight.
    /// </summary>
    private static bool Resting_In_Hand(GameObject other) =>
        other.Parent != null && other.GetComponent<DragObject>() is { AI_Object: false, onetime_move: false, IS_Target_POS: false };

    private IEnumerator Wait_Landing()
    {
        yield return Landing_Delay;
        Dino_Main_Obj?.SetActive(true);
        Sound_Manager.instance?.Dino_Open_Sound();
        if (AI_Object) yield break;
        Vibration.Pulse(World);
        if (Current_Card >= DinoCatalogue.First_VIP_Card)
        {
            var store = ProgressStore.Instance;
            string key = Current_Card < DinoCatalogue.First_Mirror_Card ? StoreKeys.USE_VIP_CARD_COUNT : StoreKeys.USE_SPECIAL_CARD_COUNT;
            store.AddInt(key, 1);
        }
        var driver = AI_Hand_Animation.instance;
        if (driver != null) driver.player_Current_Card_ON_Table = Current_Card;
    }

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.GameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        // Volumes only matter as the edge of the play area; the table and the other card are solid.
        if (other.GameObject.Tag == "LimitOver") Contact(other.GameObject);
    }

    private void Contact(GameObject other)
    {
        if (AI_Object) return;
        string tag = other.Tag;
        if (tag is "Ground" or "weapon")
        {
            if (Resting_In_Hand(other)) return;
            autoMove = false;
        }
        else if (tag == "LimitOver" && !onetime_move && currentTransform != null)
        {
            // Dragged past the edge of the play area: thrown without lifting the finger.
            isDrag = false;
            currentTransform = null;
            onetime_move = true;
            autoMove = true;
            SelectObjManager.Instance?.Detach();
            Throw_Feedback();
        }
    }
}
