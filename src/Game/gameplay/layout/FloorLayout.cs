using System.Numerics;

/// <summary>
/// Where things stand on an enemy floor, in the floor's own space (its frame spans x −2.5 … −0.2 and
/// y −0.65 … 0.65). Occupants stand on the plank at <see cref="Feet"/>, spread evenly between
/// <see cref="PlacesLeft"/> and <see cref="PlacesRight"/>, record 0 on the right; their badges stand in a
/// row of their own just under the floor's top edge, and when one row is too narrow every other badge
/// goes down onto the plank. Figures are scaled so their heads stay under the badge row and, on a
/// crowded floor, so neighbours hardly overlap.
/// </summary>
public static class FloorLayout
{
    public const float Feet = -0.6f;
    public const float FrameLeft = -2.5f;
    public const float FrameRight = -0.2f;
    public const float FrameTop = 0.65f;

    /// <summary>The rightmost and leftmost occupant places: room for a figure's half on the right, for the hero on the left.</summary>
    public const float PlacesRight = -0.62f;
    public const float PlacesLeft = -1.72f;

    /// <summary>The badge rows: above the heads, under the frame's top edge; and on the floor's own plank.</summary>
    public const float UpperRow = FrameTop - 0.02f - PowerLabel.BadgeHeight * 0.5f;
    public const float LowerRow = -FrameTop + 0.02f + PowerLabel.BadgeHeight * 0.5f;

    /// <summary>The space kept between a head and the badge row, and between two badges.</summary>
    public const float HeadRoom = 0.04f;
    public const float BadgeGap = 0.05f;

    /// <summary>How high a figure may reach above its feet.</summary>
    public const float FigureCeiling = UpperRow - PowerLabel.BadgeHeight * 0.5f - HeadRoom - Feet;

    /// <summary>The scale of a figure with room to spare; crowded floors go down to <see cref="MinFigureScale"/>.</summary>
    public const float FigureScale = 0.85f;
    public const float MinFigureScale = 0.6f;

    /// <summary>How much of a figure's width may overlap its neighbour's on a crowded floor.</summary>
    public const float CrowdOverlap = 0.15f;

    /// <summary>The smallest a badge is shrunk to when even two rows cannot hold a floor's numbers.</summary>
    public const float MinBadgeScale = 0.65f;

    /// <summary>The top part of a figure's box that counts as its head: no badge may stand on it.</summary>
    public const float HeadShare = 0.3f;

    /// <summary>The gap kept between the hero's front and the occupant he meets.</summary>
    public const float StandGap = 0.06f;

    /// <summary>The place of the occupant of rank <paramref name="rank"/> among <paramref name="count"/> (locks not counted), rank 0 on the right.</summary>
    public static Vector2 Place(int rank, int count)
    {
        if (count <= 1) return new Vector2((PlacesLeft + PlacesRight) * 0.5f, Feet);
        var step = (PlacesRight - PlacesLeft) / (count - 1);
        return new Vector2(PlacesRight - rank * step, Feet);
    }

    /// <summary>The distance between neighbouring places on a floor of <paramref name="count"/> occupants.</summary>
    public static float Step(int count) => count <= 1 ? float.PositiveInfinity : (PlacesRight - PlacesLeft) / (count - 1);

    /// <summary>
    /// The scale of a figure whose unscaled box is (<paramref name="min"/>, <paramref name="max"/>) on a floor
    /// of <paramref name="count"/> occupants: small enough to stay under the badge row and, when the floor
    /// is crowded, to overlap its neighbours by no more than <see cref="CrowdOverlap"/> of its width.
    /// </summary>
    public static float ScaleFor(Vector2 min, Vector2 max, int count)
    {
        var scale = FigureScale;
        var width = max.X - min.X;
        var step = Step(count);
        if (width > 0f && !float.IsInfinity(step)) scale = MathF.Max(MinFigureScale, MathF.Min(scale, step / (width * (1f - CrowdOverlap))));
        // The head room is kept whatever the figure: a tall boss is shrunk past the crowding limit.
        if (max.Y > 0f) scale = MathF.Min(scale, FigureCeiling / max.Y);
        return scale;
    }

    /// <summary>
    /// Moves the badge centres <paramref name="x"/> (sorted left to right, widths <paramref name="width"/>)
    /// as little as possible so that none overlaps the next and all stay in [<paramref name="left"/>,
    /// <paramref name="right"/>]. Answers false when they cannot fit side by side at all.
    /// </summary>
    public static bool Pack(Span<float> x, ReadOnlySpan<float> width, float left, float right, float gap)
    {
        var n = x.Length;
        if (n == 0) return true;
        var total = -gap;
        for (var i = 0; i < n; i++) total += width[i] + gap;
        if (total > right - left + 1e-4f) return false;
        // Push right past each left neighbour, then pull back left from the right edge: the result keeps
        // every badge as near its figure as the row allows.
        for (var i = 0; i < n; i++)
        {
            var min = i == 0 ? left + width[i] * 0.5f : x[i - 1] + (width[i - 1] + width[i]) * 0.5f + gap;
            if (x[i] < min) x[i] = min;
        }
        for (var i = n - 1; i >= 0; i--)
        {
            var max = i == n - 1 ? right - width[i] * 0.5f : x[i + 1] - (width[i + 1] + width[i]) * 0.5f - gap;
            if (x[i] > max) x[i] = max;
        }
        return true;
    }

    /// <summary>The room the badges of a row need side by side.</summary>
    public static float RowWidth(ReadOnlySpan<float> width, float gap)
    {
        var total = 0f;
        for (var i = 0; i < width.Length; i++) total += width[i] + (i == 0 ? 0f : gap);
        return total;
    }
}
