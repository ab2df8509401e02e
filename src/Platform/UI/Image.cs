using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A picture on a canvas: a sprite (pixel or vector), or a plain rectangle of colour when there is none.
/// The override sprite, when set, is shown instead. Filled images show a fraction of themselves.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite actually drawn.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left/bottom, 1 from the right/top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Keep the picture's aspect, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the active sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s) Rect.SetSize(s.Size);
    }

    public override void Paint(IPainter painter, float alpha)
    {
        var color = EffectiveColor(alpha);
        if (color.A <= 0f) return;
        var (min, size) = Rect.LocalRect;
        var sprite = ActiveSprite;
        if (PreserveAspect && sprite is not null && sprite.Size.X > 0f && sprite.Size.Y > 0f)
        {
            var k = MathF.Min(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            var fitted = sprite.Size * k;
            min += (size - fitted) * 0.5f;
            size = fitted;
        }
        var m = Transform.WorldMatrix;
        if (Type == ImageType.Filled && _fillAmount < 1f)
        {
            PaintFilled(painter, sprite, min, size, color, m);
            return;
        }
        if (sprite is null)
        {
            PaintRect(painter, min, size, color, m);
            return;
        }
        var mode = Type switch { ImageType.Sliced => SpriteDrawMode.Sliced, ImageType.Tiled => SpriteDrawMode.Tiled, _ => SpriteDrawMode.Simple };
        SpritePainting.Draw(painter, sprite, mode, min, size, Material?.TextureOffset ?? Vector2.Zero, color, m, 1f);
    }

    public override bool IsHitAt(Vector2 canvasPoint)
    {
        if (Type != ImageType.Filled || _fillAmount >= 1f || FillMethod == FillMethod.Radial360) return true;
        var local = Transform.InverseTransformPoint(canvasPoint);
        var (min, size) = Rect.LocalRect;
        var t = FillMethod == FillMethod.Horizontal ? (local.X - min.X) / size.X : (local.Y - min.Y) / size.Y;
        return FillOrigin == 0 ? t <= _fillAmount : t >= 1f - _fillAmount;
    }

    [ThreadStatic] private static Vector2[]? _points;

    private static void PaintRect(IPainter painter, Vector2 min, Vector2 size, Color color, in Matrix3x2 m)
    {
        var q = _points ??= new Vector2[40];
        q[0] = Vector2.Transform(min, m);
        q[1] = Vector2.Transform(min + new Vector2(size.X, 0f), m);
        q[2] = Vector2.Transform(min + size, m);
        q[3] = Vector2.Transform(min + new Vector2(0f, size.Y), m);
        painter.FillPolygon(q.AsSpan(0, 4), color);
    }

    private void PaintFilled(IPainter painter, Sprite? sprite, Vector2 min, Vector2 size, Color color, in Matrix3x2 m)
    {
        if (_fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360)
        {
            // A pie from twelve o'clock, clockwise; the picture's own shapes are not cut, so radial fills show colour.
            const int steps = 36;
            var q = _points ??= new Vector2[40];
            var center = min + size * 0.5f;
            var n = Math.Max(1, (int)MathF.Ceiling(steps * _fillAmount));
            q[0] = Vector2.Transform(center, m);
            for (var i = 0; i <= n; i++)
            {
                var a = MathF.PI / 2f - 2f * MathF.PI * _fillAmount * i / n;
                var p = center + new Vector2(MathF.Cos(a) * size.X * 0.5f, MathF.Sin(a) * size.Y * 0.5f);
                q[i + 1] = Vector2.Transform(p, m);
            }
            painter.FillPolygon(q.AsSpan(0, n + 2), color);
            return;
        }
        var fillMin = min;
        var fillSize = size;
        if (FillMethod == FillMethod.Horizontal)
        {
            fillSize.X = size.X * _fillAmount;
            if (FillOrigin != 0) fillMin.X = min.X + size.X - fillSize.X;
        }
        else
        {
            fillSize.Y = size.Y * _fillAmount;
            if (FillOrigin != 0) fillMin.Y = min.Y + size.Y - fillSize.Y;
        }
        if (sprite is null || painter is not ISurfacePainter surface) { PaintRect(painter, fillMin, fillSize, color, m); return; }
        // Draw the whole picture clipped to the filled part, so it is revealed rather than squashed.
        var a0 = Vector2.Transform(fillMin, m);
        var a1 = Vector2.Transform(fillMin + fillSize, m);
        surface.PushClip(Vector2.Min(a0, a1), Vector2.Max(a0, a1));
        SpritePainting.Draw(painter, sprite, Type == ImageType.Filled ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple, min, size, Material?.TextureOffset ?? Vector2.Zero, color, m, 1f);
        surface.PopClip();
    }
}
