
namespace DinoDeck.Rewards;

/// <summary>
/// Keeps a caption on a turning disc readable: while the frame it sits in points down the screen the caption
/// turns half round about its centre, so it reads from the hub outward on the upper half and from the rim
/// inward on the lower half, wherever the disc comes to rest.
/// </summary>
public sealed class UprightCaption : Behaviour
{
    protected override void Update()
    {
        if (GameObject.Parent?.RectTransform is not { } frame || GameObject.RectTransform is not { } caption) return;
        // The frame's x axis on screen: its cosine is negative once the frame has turned past a quarter.
        bool upsideDown = frame.WorldMatrix.M11 < -0.001f;
        float wanted = upsideDown ? 180f : 0f;
        if (caption.RotationDegrees != wanted) caption.RotationDegrees = wanted;
    }
}
