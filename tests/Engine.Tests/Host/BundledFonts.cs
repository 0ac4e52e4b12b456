using Engine.Raylib;

namespace Engine.Tests.Host;

/// <summary>The game's own font files, found as the program finds them.</summary>
internal static class BundledFonts
{
    public static FontLibrary Library()
    {
        var regular = FontLocator.Find("Lato-Bold.ttf", null);
        var bold = FontLocator.Find("Lato-Black.ttf", null);
        Assert.NotNull(regular);
        Assert.NotNull(bold);
        return new FontLibrary(regular, bold);
    }
}
