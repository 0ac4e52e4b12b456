namespace Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from the left edge (or the right with <see cref="Image.FillOrigin"/> 1).</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge (or the top with <see cref="Image.FillOrigin"/> 1).</summary>
    Vertical,
    /// <summary>A clockwise sweep around the centre, starting at the top.</summary>
    Radial360,
}
