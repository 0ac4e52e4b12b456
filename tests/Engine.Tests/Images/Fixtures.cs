namespace Engine.Tests.Images;

/// <summary>Reads the small picture files committed under Fixtures/ (see make-fixtures.sh there).</summary>
internal static class Fixtures
{
    public static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", name));

    public static readonly string[] Jpegs =
    [
        "baseline-420.jpg", "baseline-422.jpg", "baseline-411.jpg", "baseline-444.jpg", "grey.jpg", "cmyk.jpg",
        "progressive-420.jpg", "progressive-restart-444.jpg", "restart-420.jpg",
    ];
}
