
namespace DinoDeck.Deck.DragAndDrop;

/// <summary>
/// Tells when the pointer has come to rest: no button down and held within a few pixels of one spot for a
/// dwell time. A press, a drag or a release is handling, not resting, and after one the pointer must first
/// move away and then rest again, so a tooltip never opens over the card the player has just dropped.
/// </summary>
public sealed class PointerRest
{
    /// <summary>Long enough that a pointer passing over a card opens nothing, short enough not to feel slow.</summary>
    public const float DwellSeconds = 0.55f;

    /// <summary>How far, in reference pixels, a resting pointer may drift: a hand on a mouse is never quite still.</summary>
    public const float Drift = 8f;

    private Vector2 _anchor;
    private float _restSeconds;
    private bool _handledHere;

    /// <summary>Feeds one frame of the pointer; true while it has rested for the dwell time.</summary>
    public bool Update(Vector2 pointer, bool handling, float deltaSeconds)
    {
        if (handling)
        {
            _handledHere = true;
            Anchor(pointer);
            return false;
        }
        if (Vector2.Distance(pointer, _anchor) > Drift)
        {
            _handledHere = false;
            Anchor(pointer);
            return false;
        }
        if (_handledHere) return false;
        _restSeconds += deltaSeconds;
        return _restSeconds >= DwellSeconds;
    }

    private void Anchor(Vector2 pointer)
    {
        _anchor = pointer;
        _restSeconds = 0;
    }
}
