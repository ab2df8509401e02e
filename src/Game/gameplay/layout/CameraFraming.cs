using Platform.Graphics;

/// <summary>
/// How far the level camera looks up past the height the rules give it, to keep a floor in the safe band:
/// the least scroll from where it is that shows the floor whole (and, for a tower's top floor, its roof),
/// never below the rules' own height. A tower that fits the band never scrolls.
/// </summary>
public static class CameraFraming
{
    /// <summary>The margin kept between a floor and the band's edges.</summary>
    public const float Margin = 0.05f;

    /// <summary>The lowest and highest world y a floor shows: its frame, and the roof for the top floor.</summary>
    public static (float Low, float High) Extent(FloorBase floor)
    {
        var y = floor.Transform.Position.Y;
        var half = floor.initSize.Y * 0.5f;
        var low = y - half;
        var high = y + half;
        if (floor.Tower is { } tower && tower.LstFloor.Count > 0 && ReferenceEquals(tower.LstFloor[0], floor) && RoofTop(tower) is { } roof)
            high = MathF.Max(high, roof);
        return (low, high);
    }

    /// <summary>The top of the tower's roof, or none when it has none.</summary>
    public static float? RoofTop(TowerCS tower)
    {
        var roof = Children.Named(tower.render?.Transform, LevelTemplates.RoofName)?.SceneObject.GetComponent<SpriteRenderer>();
        return roof is not null && roof.TryGetWorldBounds(out _, out var max) ? max.Y : null;
    }

    /// <summary>
    /// The scroll, nearest <paramref name="current"/>, that shows world y from <paramref name="low"/> to
    /// <paramref name="high"/> inside the band [<paramref name="bandBottom"/>, <paramref name="bandTop"/>]
    /// seen with no scroll. When the span is taller than the band its bottom is kept in view.
    /// </summary>
    public static float ScrollToShow(float low, float high, float bandBottom, float bandTop, float current)
    {
        var least = high + Margin - bandTop;
        var most = low - Margin - bandBottom;
        var scroll = least > most ? most : Math.Clamp(current, least, most);
        return MathF.Max(0f, scroll);
    }
}
