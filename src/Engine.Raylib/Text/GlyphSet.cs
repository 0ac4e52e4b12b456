namespace Engine.Raylib;

/// <summary>
/// The characters a kind of face is made with. It only grows; each growth bumps <see cref="Version"/>, and a face
/// made for an older version is made again.
/// </summary>
internal sealed class GlyphSet
{
    private readonly HashSet<int> _codepoints;

    public GlyphSet(IEnumerable<int> initial)
    {
        _codepoints = new HashSet<int>(initial);
        Codepoints = _codepoints.Order().ToArray();
    }

    /// <summary>The set in ascending order, as faces are made from it; a new array after each growth.</summary>
    public int[] Codepoints { get; private set; }

    public int Version { get; private set; }

    /// <summary>Adds the printable characters of <paramref name="text"/>; true when any was new.</summary>
    public bool Add(string text)
    {
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && _codepoints.Add(rune.Value)) added = true;
        if (!added) return false;
        Codepoints = _codepoints.Order().ToArray();
        Version++;
        return true;
    }
}
