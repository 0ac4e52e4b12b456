using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// The painted landscape behind the home screen, for a scene without the 3D table (a build or a test scene
/// without the arena): the home screen never sits over an empty void. With a camera in the scene the table
/// shows through instead and the landscape hides.
/// </summary>
public sealed class HomeBackdrop : Behaviour
{
    protected override void Start()
    {
        if (World.FindAll<Camera>().Count > 0) GameObject.SetActive(false);
    }
}
