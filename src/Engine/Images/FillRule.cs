namespace Engine.Images;

public enum FillRule
{
    /// <summary>Inside where the winding number is not zero: overlapping parts unite, opposite loops cut holes.</summary>
    NonZero,
    /// <summary>Inside where an odd number of edges lie to the left.</summary>
    EvenOdd,
}
