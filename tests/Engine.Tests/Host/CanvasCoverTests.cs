/*
 * Checks when a picture may count as hiding all that is drawn before it. Each case builds the same
 * canvas of a small image, a cover and a label, spoils the cover in one way named by the kind
 * string, and passes the collected layers to CanvasCover.Find. Only the two unspoiled kinds may
 * give a result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Images;
using Engine.Raylib;
using Engine.UI;

namespace Engine.Tests.Host;

public class CanvasCoverTests
{
    private static Sprite Picture(byte alpha)
    {
        var image = new RgbaImage(4, 4);
        for (int i = 0; i < image.Pixels.Length; i += 4) image.Pixels[i + 3] = 255;
        // Byte 7 is the alpha of the second pixel; 254 there makes one pixel barely see-through.
        image.Pixels[7] = alpha;
        return new Sprite("picture", image);
    }

    [Theory]
    // what the top-most full-layout picture is like, and whether it hides everything under it
    [InlineData("opaque", true)]
    [InlineData("plain colour", true)]
    [InlineData("one see-through pixel", false)]
    [InlineData("faded", false)]
    [InlineData("in a faded group", false)]
    [InlineData("tilted", false)]
    [InlineData("short of the bottom", false)]
    [InlineData("keeps its aspect", false)]
    public void Only_an_opaque_picture_over_the_whole_layout_hides_what_is_under_it(string kind, bool covers)
    {
        var world = new World();
        var root = world.CreateUiObject("Canvas");
        root.AddComponent<Canvas>();
        var under = root.CreateChild("Under");
        under.RectTransform!.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        under.AddComponent<Image>();
        var cover = root.CreateChild("Cover");
        var size = kind == "short of the bottom" ? new Vector2(1080, 1900) : new Vector2(1080, 1920);
        // The centre follows the height, so the top edge stays at 0 and the short cover ends at
        // 1900 of 1920.
        cover.RectTransform!.Place(Vector2.Zero, new Vector2(540, size.Y / 2), size, new Vector2(0.5f, 0.5f));
        var image = cover.AddComponent<Image>();
        image.Sprite = kind == "plain colour" ? null : Picture(kind == "one see-through pixel" ? (byte)254 : (byte)255);
        if (kind == "faded") image.Color = new Engine.Mathematics.Color(1, 1, 1, 0.9f);
        // The fade sits on the parent, so it must be found through the cover's ancestors.
        if (kind == "in a faded group") root.AddComponent<CanvasGroup>().Alpha = 0.5f;
        if (kind == "tilted") cover.RectTransform.RotationDegrees = 3;
        if (kind == "keeps its aspect") image.PreserveAspect = true;
        var label = root.CreateChild("Label");
        label.AddComponent<Text>().Content = "on top";

        var found = CanvasCover.Find(UiLayers.Collect(world));

        // Under comes first and Cover second on the only canvas, which fits (0, 1).
        Assert.Equal(covers ? (0, 1) : null, found);
    }
}
