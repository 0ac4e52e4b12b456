/*
 * Checks that a click flips a toggle, that its checkmark and knob follow the state, and that
 * listeners hear of changes made by clicks but not of silent ones.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_toggle_shows_its_state_and_reports_it()
    {
        var ui = new UiFixture();
        var obj = UiFixture.Box(ui.Canvas, "SoundSwitch", new Vector2(100, 100), new Vector2(200, 100));
        var check = UiFixture.Box(obj, "Check", new Vector2(10, 10), new Vector2(80, 80)).GetComponent<Image>()!;
        var knob = UiFixture.Box(obj, "Knob", Vector2.Zero, new Vector2(100, 100)).RectTransform!;
        var toggle = obj.AddComponent<Toggle>();
        toggle.KnobOffPosition = Vector2.Zero;
        toggle.KnobOnPosition = new Vector2(100, 0);
        toggle.Checkmark = check;
        toggle.Knob = knob;
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);
        // The checkmark image starts out visible; assigning it to a toggle that is off hides it
        // without a step.
        Assert.False(check.Visible);

        // The knob slides in real time, so a paused game does not stop a settings switch.
        ui.World.Time.Speed = 0f;
        ui.Tap(new Vector2(150, 150));
        Assert.True(toggle.IsOn);
        Assert.True(check.Visible);
        ui.Steps(10);
        Assert.Equal(new Vector2(100, 0), knob.AnchoredPosition);

        // This tap turns the toggle off and is reported. The next is ignored as the toggle is not
        // interactable, and the silent set turns it on unreported, so the list ends with false
        // while IsOn is true.
        ui.Tap(new Vector2(150, 150));
        toggle.Interactable = false;
        ui.Tap(new Vector2(150, 150));
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, reported);
        Assert.True(toggle.IsOn);
        Assert.True(check.Visible);
    }
}
