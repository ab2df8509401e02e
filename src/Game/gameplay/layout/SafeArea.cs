using System.Numerics;
using Platform.Graphics;
using Platform.Services;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Where the game panel leaves the world in view: the boxes of the interface over a level (title bar,
/// counters, castle and skip, the weapon bar, the banner strip) and the band between the top interface and
/// the banner over the enemy towers' half of the view, which the camera keeps the towers in. All in
/// viewport fractions (0 … 1, y up), so they hold at any camera size. Without a live game panel there is
/// no interface and the band is the whole view.
/// </summary>
public sealed class SafeArea
{
    /// <summary>The enemy towers stand in the right half of the view: the band is measured over it.</summary>
    public const float TowerColumnLeft = 0.5f;

    private readonly List<(Vector2 Min, Vector2 Max)> _blocks = new();

    public float Bottom { get; private set; }
    public float Top { get; private set; } = 1f;

    /// <summary>The interface boxes, in viewport fractions.</summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Blocks => _blocks;

    /// <summary>Reads the boxes of the live interface.</summary>
    public void Measure(Display display)
    {
        _blocks.Clear();
        Bottom = 0f;
        Top = 1f;
        if (GamePanel.ins is not { } panel || !panel.IsAlive() || !panel.SceneObject.ActiveInHierarchy) return;
        Add(panel.txt_Description?.Transform.Parent as RectTransform, display);
        Add(panel.btn_Tower?.Transform as RectTransform, display);
        Add(panel.btn_Skip?.Transform as RectTransform, display);
        if (panel.gamepanelWeapon?.obj is { } bar && bar.ActiveInHierarchy) Add(bar.Transform as RectTransform, display);
        var counters = panel.Engine.Scenes.FindActiveObjectOfType<CollectionController>();
        Add(counters?.coinAmount, display);
        Add(counters?.keyAmount, display);
        // The banner is asked for with the panel; it stands at the bottom whether or not it has loaded yet.
        _blocks.Add((Vector2.Zero, new Vector2(1f, AdBannerStrip.Height / ReferenceHeight)));

        for (var i = 0; i < _blocks.Count; i++)
        {
            var (min, max) = _blocks[i];
            if (max.X <= TowerColumnLeft) continue;
            if (min.Y + max.Y > 1f) Top = MathF.Min(Top, min.Y);
            else Bottom = MathF.Max(Bottom, max.Y);
        }
    }

    /// <summary>The band in world y for a camera centred at <paramref name="cameraY"/> showing <paramref name="viewHeight"/>.</summary>
    public (float Bottom, float Top) BandAt(float cameraY, float viewHeight) =>
        (cameraY + (Bottom - 0.5f) * viewHeight, cameraY + (Top - 0.5f) * viewHeight);

    /// <summary>
    /// The lowest bottom edge (a viewport fraction) of the interface boxes in the upper half of the view
    /// that overlap the column from <paramref name="left"/> to <paramref name="right"/>; 1 when none does.
    /// </summary>
    public float CeilingOver(float left, float right)
    {
        var ceiling = 1f;
        for (var i = 0; i < _blocks.Count; i++)
        {
            var (min, max) = _blocks[i];
            if (min.Y + max.Y <= 1f || max.X <= left || min.X >= right) continue;
            ceiling = MathF.Min(ceiling, min.Y);
        }
        return ceiling;
    }

    /// <summary>True when the world box lies under an interface box seen from a camera at <paramref name="center"/>.</summary>
    public bool IsCovered(Vector2 min, Vector2 max, Vector2 center, Vector2 viewSize)
    {
        var vMin = (min - center) / viewSize + new Vector2(0.5f);
        var vMax = (max - center) / viewSize + new Vector2(0.5f);
        for (var i = 0; i < _blocks.Count; i++)
        {
            var (bMin, bMax) = _blocks[i];
            if (vMin.X < bMax.X && vMax.X > bMin.X && vMin.Y < bMax.Y && vMax.Y > bMin.Y) return true;
        }
        return false;
    }

    private const float ReferenceHeight = 1920f;

    private void Add(RectTransform? rect, Display display)
    {
        if (rect is null || !rect.SceneObject.ActiveInHierarchy) return;
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var (min, max) = rect.CanvasBounds();
        var root = canvas.RootCanvas;
        // Screen pixels have y down; viewport fractions have y up.
        var a = root.CanvasToScreen(min);
        var b = root.CanvasToScreen(max);
        var w = (float)display.Width;
        var h = (float)display.Height;
        var lo = new Vector2(MathF.Min(a.X, b.X) / w, 1f - MathF.Max(a.Y, b.Y) / h);
        var hi = new Vector2(MathF.Max(a.X, b.X) / w, 1f - MathF.Min(a.Y, b.Y) / h);
        _blocks.Add((lo, hi));
    }
}
