
namespace DinoDeck.Dev;

/// <summary>
/// Holds a canvas at its sorting order. A drag sets the sorting order of the layer it lifts its item onto
/// to 1 and back to 0 — right for the game's own canvas, but it would sink an overlay below the screens it
/// covers; restoring it after the frame's steps means nothing is ever drawn at the wrong depth.
/// </summary>
public sealed class SortingOrderLock : Behaviour
{
    public int SortingOrder;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.SortingOrder = SortingOrder;
    }
}
