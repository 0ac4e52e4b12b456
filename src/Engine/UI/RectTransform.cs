
namespace Engine.UI;

/// <summary>
/// The placement of a UI element in the 1080 × 1920 reference space (origin top-left, y down). Anchors and
/// pivot are fractions of the parent's and the element's own rectangle, (0, 0) being the top-left corner.
/// The element's local space has its origin at its pivot; scale and rotation (Z, degrees) turn around it.
/// </summary>
public sealed class RectTransform : Transform
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Matrix3x2 _world;
    private Vector2 _size;
    private bool _rectDirty = true;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>Width and height in reference pixels, before scale.</summary>
    public Vector2 Size { get { Refresh(); return _size; } }

    /// <summary>The element's rectangle in its own local space (origin at the pivot).</summary>
    public Vector4 LocalRect
    {
        get
        {
            var s = Size;
            return new Vector4(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Local space → reference screen space.</summary>
    public Matrix3x2 WorldMatrix { get { Refresh(); return _world; } }

    public float RotationDegrees
    {
        get => LocalEulerAngles.Z;
        set => LocalRotation = Rotations.FromEulerDegrees(0, 0, value);
    }

    /// <summary>Places the element at a fixed size, its pivot at <paramref name="position"/> from the anchor point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
        MarkDirty();
        return this;
    }

    /// <summary>Stretches over the parent with the given insets (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        MarkDirty();
        return this;
    }

    public Vector2 ScreenPivot => Vector2.Transform(Vector2.Zero, WorldMatrix);

    public Vector2 ScreenCenter
    {
        get
        {
            var r = LocalRect;
            return Vector2.Transform(new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f), WorldMatrix);
        }
    }

    /// <summary>The four corners in reference screen space: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2[] ScreenCorners()
    {
        var r = LocalRect;
        var m = WorldMatrix;
        return new[]
        {
            Vector2.Transform(new Vector2(r.X, r.Y), m),
            Vector2.Transform(new Vector2(r.X + r.Z, r.Y), m),
            Vector2.Transform(new Vector2(r.X + r.Z, r.Y + r.W), m),
            Vector2.Transform(new Vector2(r.X, r.Y + r.W), m),
        };
    }

    /// <summary>Axis-aligned bounds on screen as (x, y, width, height).</summary>
    public Vector4 ScreenBounds()
    {
        // Corners computed in place: scroll strips and hit tests ask for this every frame.
        var r = LocalRect;
        var m = WorldMatrix;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Z, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X + r.Z, r.Y + r.W), m);
        var d = Vector2.Transform(new Vector2(r.X, r.Y + r.W), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!ScreenToLocal(screen, out var p)) return false;
        var r = LocalRect;
        return p.X >= r.X && p.X <= r.X + r.Z && p.Y >= r.Y && p.Y <= r.Y + r.W;
    }

    /// <summary>Moves the element so that its pivot lies on a reference screen point.</summary>
    public void SetScreenPosition(Vector2 screen)
    {
        var parentRt = Parent as RectTransform;
        Vector2 local = screen;
        Vector4 parentRect = new(0, 0, ReferenceWidth, ReferenceHeight);
        if (parentRt != null)
        {
            if (!Matrix3x2.Invert(parentRt.WorldMatrix, out var inv)) return;
            local = Vector2.Transform(screen, inv);
            parentRect = parentRt.LocalRect;
        }
        AnchoredPosition = local - AnchorReference(parentRect);
    }

    protected override void OnTransformChanged() => _rectDirty = true;

    private Vector2 AnchorReference(Vector4 parentRect)
    {
        var min = new Vector2(parentRect.X + _anchorMin.X * parentRect.Z, parentRect.Y + _anchorMin.Y * parentRect.W);
        var max = new Vector2(parentRect.X + _anchorMax.X * parentRect.Z, parentRect.Y + _anchorMax.Y * parentRect.W);
        return Vector2.Lerp(min, max, _pivot);
    }

    private void Refresh()
    {
        if (!_rectDirty) return;
        var parentRt = Parent as RectTransform;
        Vector4 parentRect;
        Matrix3x2 parentWorld;
        if (parentRt != null)
        {
            parentRect = parentRt.LocalRect;
            parentWorld = parentRt.WorldMatrix;
        }
        else
        {
            // A root UI object is a canvas covering the whole reference screen.
            parentRect = new Vector4(0, 0, ReferenceWidth, ReferenceHeight);
            parentWorld = Matrix3x2.Identity;
            if (GameObject.Parent == null)
            {
                _size = new Vector2(ReferenceWidth, ReferenceHeight);
                _pivot = Vector2.Zero;
                _world = Matrix3x2.Identity;
                _rectDirty = false;
                ClearDirty();
                return;
            }
        }
        var anchorSize = new Vector2((_anchorMax.X - _anchorMin.X) * parentRect.Z, (_anchorMax.Y - _anchorMin.Y) * parentRect.W);
        _size = anchorSize + _sizeDelta;
        var pivotInParent = AnchorReference(parentRect) + _anchoredPosition;
        var scale = LocalScale;
        float angle = RotationDegrees * MathF.PI / 180f;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) *
                    Matrix3x2.CreateTranslation(pivotInParent + new Vector2(LocalPosition.X, LocalPosition.Y));
        _world = local * parentWorld;
        _rectDirty = false;
        ClearDirty();
    }
}
