namespace Platform.UI;

/// <summary>How a filled image reveals its picture.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, with origin 1).</summary>
    Horizontal,
    /// <summary>From the bottom edge (or the top, with origin 1).</summary>
    Vertical,
    /// <summary>A pie slice clockwise from the top.</summary>
    Radial360,
}
