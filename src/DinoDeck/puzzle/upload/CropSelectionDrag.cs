using Engine.Input;

namespace DinoDeck.Puzzle.Upload;

/// <summary>Moves the cropping screen's selection with the finger that drags it.</summary>
public sealed class CropSelectionDrag : Behaviour, IDragHandler
{
    public ImageCropperDemo? cropper;

    public void OnDrag(PointerEventData e) => cropper?.MoveBy(e.Delta);
}
