/*
 * Checks a scrolling view driven by dragging, the wheel and code, and how it shares the pointer
 * with a button inside it. NewStrip builds the view, and each test sends pointer or wheel input,
 * steps the world and reads the content's anchored position. Y goes from 0 at the start to -1200
 * at the end, the 2000 px content less the 800 px view, while NormalizedPosition.Y goes from 0 to
 * 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollStripTests
{
    // A 600 × 800 view at (240, 400) over a 2000 px tall list; the first item is a button at the top.
    private static (UiFixture ui, ScrollStrip strip, RectTransform content, Button button) NewStrip()
    {
        var ui = new UiFixture();
        var view = UiFixture.Box(ui.Canvas, "Strip", new Vector2(240, 400), new Vector2(600, 800));
        var content = view.CreateChild("Content");
        content.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 2000));
        var item = UiFixture.Box(content, "Item[0]", new Vector2(50, 20), new Vector2(500, 150));
        var button = item.AddComponent<Button>();
        ScrollStrip strip;
        using (ui.World.Building())
        {
            strip = view.AddComponent<ScrollStrip>();
            strip.Content = content.RectTransform;
        }
        return (ui, strip, content.RectTransform, button);
    }

    /// <summary>
    /// Middle of the button: view (240, 400) plus item (50, 20) plus half its size (250, 75).
    /// </summary>
    private static readonly Vector2 OnButton = new(540, 495);

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_then_it_glides_to_a_stop_and_no_click_happens()
    {
        var (ui, strip, content, button) = NewStrip();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.World.Input.PointerDown(OnButton);
        ui.World.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Each frame moves the pointer 30 px further up from the same origin, so ten frames
            // make 300 px and the content has to match them exactly.
            ui.World.Input.PointerMove(OnButton - new Vector2(0, 30 * i));
            ui.World.Step();
        }
        Assert.True(strip.IsDragging);
        Assert.Equal(-300f, content.AnchoredPosition.Y, 3);

        ui.World.Input.PointerUp(OnButton - new Vector2(0, 300));
        ui.Steps(300);
        Assert.Equal(0, clicks);
        Assert.Equal(Vector2.Zero, strip.Velocity);
        // Released at -300, the content must glide at least 50 px further yet not run past the end
        // at -1200. Five seconds are enough for its velocity to reach exactly zero.
        Assert.InRange(content.AnchoredPosition.Y, -1200f, -350f);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    public void A_press_that_does_not_travel_past_the_drag_threshold_clicks_the_button(float travel)
    {
        var (ui, _, content, button) = NewStrip();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Even 6 px of travel is below the threshold, so the press remains a click and the content
        // does not shift at all.
        ui.Drag(OnButton, new Vector2(0, -travel), steps: 2);

        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void Pulled_past_the_start_it_follows_less_than_the_pointer_and_springs_back()
    {
        var (ui, strip, content, _) = NewStrip();

        ui.World.Input.PointerDown(new Vector2(540, 600));
        ui.World.Step();
        // The content is already at its start, so pulling down 300 px stretches it. It follows by
        // less than the full distance, and the normalized position drops below 0 until release.
        ui.World.Input.PointerMove(new Vector2(540, 900));
        ui.World.Step();
        float stretched = content.AnchoredPosition.Y;
        Assert.InRange(stretched, 1f, 299f);
        Assert.True(strip.NormalizedPosition.Y < 0f);

        ui.World.Input.PointerUp(new Vector2(540, 900));
        ui.Steps(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends_and_the_position_can_be_set()
    {
        var (ui, strip, content, _) = NewStrip();
        var normalized = new List<Vector2>();
        strip.OnValueChanged.AddListener(normalized.Add);
        // An idle step must not report a change: the single entry expected below has to come from
        // the wheel.
        ui.World.Step();

        // Two wheel steps move 120 px, 60 each, and 120 of 1200 is 0.1.
        ui.World.Input.Scroll(new Vector2(540, 600), -2f);
        ui.World.Step();
        Assert.Equal(-120f, content.AnchoredPosition.Y);
        Assert.Equal(0.1f, Assert.Single(normalized).Y, 4);

        // Five steps back would be 300 px, but just 120 remain, so the content stops at 0 without
        // stretching.
        ui.World.Input.Scroll(new Vector2(540, 600), 5f);
        ui.World.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y);

        // Setting the position moves the content at once, before any step, and the ten frames
        // after show that nothing pulls it away.
        strip.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(-1200f, content.AnchoredPosition.Y);
        ui.Steps(10);
        Assert.Equal(-1200f, content.AnchoredPosition.Y);
    }
}
