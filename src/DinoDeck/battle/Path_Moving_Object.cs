using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>An object that runs once along the waypoints under a path object (the running VIP dinosaur).</summary>
public sealed class Path_Moving_Object : Behaviour
{
    public bool IS_Running;

    public void Tap_To_Move() { }
    public void SET_Default_POS() { }
}
