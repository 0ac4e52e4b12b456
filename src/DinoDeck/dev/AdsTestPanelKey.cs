using Engine.Input;

namespace DinoDeck.Dev;

/// <summary>F3 opens and closes the ad kit's test panel; it sits on the ad glue, which stays shown for the whole run.</summary>
public sealed class AdsTestPanelKey : Behaviour
{
    public GameObject? panel;

    protected override void Update()
    {
        if (panel != null && World.Input.GetKeyDown(Key.F3)) panel.SetActive(!panel.ActiveSelf);
    }
}
