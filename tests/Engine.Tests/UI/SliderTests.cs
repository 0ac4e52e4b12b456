/*
 * Checks that a slider turns the pointer's place on its track into a value, and that its handle
 * follows. The pointer's share of the track is scaled into the minimum to maximum range, then
 * rounded if whole numbers are asked for.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests
{
    // A 400 px track from x = 100 to x = 500.
    [Theory]
    [InlineData(400f, 0f, 1f, false, 0.75f)]
    [InlineData(480f, 0f, 1f, false, 0.95f)]
    [InlineData(230f, 0f, 10f, true, 3f)]
    [InlineData(300f, 20f, 40f, false, 30f)]
    public void Pressing_on_the_track_picks_the_value_under_the_pointer(float x, float min, float max, bool whole, float expected)
    {
        var ui = new UiFixture();
        var track = UiFixture.Box(ui.Canvas, "Volume", new Vector2(100, 100), new Vector2(400, 40));
        var handle = UiFixture.Box(track, "Handle", Vector2.Zero, new Vector2(40, 40)).RectTransform!;
        handle.Pivot = new Vector2(0.5f, 0.5f);
        var slider = track.AddComponent<Slider>();
        slider.WholeNumbers = whole;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Handle = handle;
        // NaN equals none of the expected values, so a missing change event fails the check.
        float reported = float.NaN;
        slider.OnValueChanged.AddListener(v => reported = v);

        ui.World.Input.PointerDown(new Vector2(x, 120));
        ui.World.Step();

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, reported, 4);
        // The handle sits at the value, not the pointer: x = 230 gives 3.25, rounded to 3, so its
        // centre is at 220.
        Assert.Equal(100f + 400f * slider.NormalizedValue, handle.ScreenCenter.X, 2);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_with_the_pointer()
    {
        var ui = new UiFixture();
        var track = UiFixture.Box(ui.Canvas, "Volume", new Vector2(100, 100), new Vector2(400, 40));
        var handle = UiFixture.Box(track, "Handle", Vector2.Zero, new Vector2(40, 40)).RectTransform!;
        handle.Pivot = new Vector2(0.5f, 0.5f);
        var slider = track.AddComponent<Slider>();
        slider.Handle = handle;
        slider.Value = 0.5f;

        // Grabbed 10 px right of its centre, the handle stays under the pointer instead of jumping.
        ui.Drag(new Vector2(310, 120), new Vector2(100, 0));
        // The pointer ends at 410; less the 10 px grab offset that is 400, or 0.75. Without the
        // offset it would be 0.775.
        Assert.Equal(0.75f, slider.Value, 4);

        // The pointer ends at 800, past the track's end at 500, so the value stops at 1.
        ui.Drag(new Vector2(400, 120), new Vector2(400, 0));
        Assert.Equal(1f, slider.Value);
    }
}
