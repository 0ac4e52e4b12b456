/*
 * Checks that a FillBar sets its image to filled and writes its value there, at once without a
 * fill speed and gradually with one.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class FillBarTests
{
    [Fact]
    public void A_bar_with_a_fill_speed_runs_toward_its_value_and_one_without_jumps()
    {
        var ui = new UiFixture();
        var image = UiFixture.Box(ui.Canvas, "Health", Vector2.Zero, new Vector2(400, 40)).GetComponent<Image>()!;
        FillBar bar;
        using (ui.World.Building())
        {
            bar = image.GameObject.AddComponent<FillBar>();
            bar.FillImage = image;
        }
        Assert.Equal(ImageType.Filled, image.Type);

        bar.Value = 0.2f;
        Assert.Equal(0.2f, image.FillAmount);

        bar.FillSpeed = 1f;
        bar.Value = 0.7f;
        // At speed 1 the fill gains 0.25 in 15 frames, from 0.2 to 0.45, and reaches 0.7 after 30.
        ui.Steps(15);
        Assert.Equal(0.45f, image.FillAmount, 3);
        Assert.True(bar.IsAnimating);
        ui.Steps(15);
        Assert.Equal(0.7f, image.FillAmount);
        Assert.False(bar.IsAnimating);
    }
}
