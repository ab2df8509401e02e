using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// Draws a sprite in the world at its transform, tinted by <see cref="Color"/> and its material's colour.
/// Sliced and tiled renderers are stretchable: their <see cref="Size"/> (world units) can be set.
/// The material's texture offset scrolls pixel pictures (scrolling backdrops).
/// </summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    private Vector2 _size = Vector2.One;
    private bool _sizeSet;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>This renderer's own material (give several renderers the same one to share it).</summary>
    public Material Material
    {
        get => _material ??= new();
        set => _material = value;
    }

    // Made when first asked for: most renderers never change their material, and the headless host never draws.
    private Material? _material;

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The drawn size in world units: the sprite's unit size when simple, else the size that was set (the sprite's until then).</summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Simple || !_sizeSet ? Sprite?.UnitSize ?? Vector2.Zero : _size;
        set { _size = value; _sizeSet = true; }
    }

    /// <summary>The drawn area in local units, bottom-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalBounds
    {
        get
        {
            var size = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
            return (-pivot * size, size);
        }
    }

    public override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        var (lo, size) = LocalBounds;
        var hi = lo + size;
        // Flips mirror about the pivot, which the box around all four corners already covers.
        var m = Transform.WorldMatrix;
        var a = Vector2.Transform(lo, m);
        var b = Vector2.Transform(hi, m);
        var c = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        var d = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
        if (FlipX || FlipY)
        {
            var f = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * m;
            a = Vector2.Transform(lo, f); b = Vector2.Transform(hi, f);
            c = Vector2.Transform(new Vector2(lo.X, hi.Y), f); d = Vector2.Transform(new Vector2(hi.X, lo.Y), f);
        }
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return true;
    }

    public override void Draw(IPainter painter)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var (min, size) = LocalBounds;
        if (size.X == 0f || size.Y == 0f) return;
        var material = _material;
        var tint = material is null ? Color : Color * material.Color;
        var world = Transform.WorldMatrix;
        if (FlipX || FlipY)
            world = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * world;
        SpritePainting.Draw(painter, sprite, DrawMode, min, size, material?.TextureOffset ?? Vector2.Zero, tint, world);
    }
}
