
namespace DinoDeck.Services;

/// <summary>Hands the room transport's arrivals to the game once a frame, on the main thread.</summary>
public sealed class RoomEventPump : Behaviour
{
    protected override void Update() => OutsideServices.Instance?.RoomTransport.DispatchPending();
}
