using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// Moves the picked object (a hand card, or an item taken from the item strip) under the finger before it is
/// let go: it slides over the ground, a little above it, tilted toward the player. The mouse counts as the
/// first touch, so a held button is a tracked touch.
/// </summary>
public sealed class SelectObjManager : Behaviour
{
    private static SelectObjManager? instance;

    public static SelectObjManager? Instance => instance;

    public GameObject? currentPlaceObj;
    public bool isTouchDown;
    public int _groundLayerMask = 1 << BattleLayers.Ground;
    public float _YOffset = 0.5f;
    public float _zDistance = 50f;
    public int touchID;
    public bool isTouchInput;
    public bool isDragging;
    public bool isPlaceSuccess;

    private static readonly Vector3 Tilt = new(-35f, 0f, 0f);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Hides an object still attached (one placed before) and attaches the new one.</summary>
    public void AttachNewObject(GameObject obj)
    {
        if (currentPlaceObj != null && currentPlaceObj != obj) currentPlaceObj.SetActive(false);
        currentPlaceObj = obj;
    }

    /// <summary>Lets go of the attached object and of the touch.</summary>
    public void Detach()
    {
        currentPlaceObj = null;
        isTouchDown = false;
    }

    protected override void Update()
    {
        if (currentPlaceObj == null) return;
        if (currentPlaceObj.IsRemoved)
        {
            currentPlaceObj = null;
            return;
        }
        var input = World.Input;
        if (!isTouchInput)
        {
            if (!isTouchDown || !input.PointerHeld) return;
            touchID = 0;
            isTouchInput = true;
        }
        else if (!input.PointerHeld)
        {
            // The tracked touch has ended; the object stays where the last move left it.
            isTouchInput = false;
            return;
        }
        Move(input.PointerPosition);
    }

    private void Move(Vector2 pointer)
    {
        isDragging = true;
        isTouchDown = true;
        var camera = Camera.Main(World);
        if (camera == null || currentPlaceObj == null) return;
        var ray = camera.ScreenPointToRay(pointer);
        var lift = new Vector3(0, _YOffset, 0);
        var t = currentPlaceObj.Transform;
        if (World.Physics.Raycast(ray, 1000f, _groundLayerMask, out var hit))
        {
            t.Position = hit.Point + lift;
            isPlaceSuccess = true;
        }
        else
        {
            t.Position = ray.GetPoint(_zDistance) + lift;
            isPlaceSuccess = false;
        }
        t.LocalEulerAngles = Tilt;
    }
}
