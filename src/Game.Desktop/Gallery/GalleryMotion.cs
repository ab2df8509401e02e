using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Desktop.Gallery;

/// <summary>Keeps a scroll view moving up and down on its own, so a screenshot shows the list in motion.</summary>
public sealed class AutoScroller : Component, IUpdateEveryFrame
{
    public float Speed { get; set; } = 420f;
    private float _direction = 1f;

    protected override void Update()
    {
        var scroll = GetComponent<ScrollView>();
        if (scroll is null || scroll.IsDragging || scroll.Velocity != Vector2.Zero) return;
        var max = scroll.MaxOffset.Y;
        var next = scroll.Offset.Y + _direction * Speed * Time.UnscaledDeltaTime;
        if (next >= max || next <= 0f) _direction = -_direction;
        scroll.Offset = new Vector2(0, next);
    }
}

/// <summary>Sweeps sliders, fill amounts and a spinner back and forth.</summary>
public sealed class Sweeper : Component, IUpdateEveryFrame
{
    public readonly List<Slider> Sliders = new();
    public readonly List<Image> Fills = new();
    public Transform? Spinner { get; set; }

    protected override void Update()
    {
        var t = (float)Time.RealTime;
        var wave = 0.5f + 0.5f * MathF.Sin(t * 1.3f);
        for (var i = 0; i < Sliders.Count; i++) Sliders[i].NormalizedValue = (wave + i * 0.3f) % 1f;
        for (var i = 0; i < Fills.Count; i++) Fills[i].FillAmount = 0.15f + 0.85f * ((wave + i * 0.21f) % 1f);
        if (Spinner is not null) Spinner.LocalRotation = -t * 90f;
    }
}

/// <summary>Scrolls a sprite renderer's texture, like a moving backdrop.</summary>
public sealed class TextureScroller : Component, IUpdateEveryFrame
{
    public Vector2 Speed { get; set; } = new(0.05f, 0.02f);

    protected override void Update()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r is not null) r.Material.TextureOffset += Speed * Time.DeltaTime;
    }
}

/// <summary>Bobs an object up and down around where it started.</summary>
public sealed class Bobber : Component, IUpdateEveryFrame
{
    public float Height { get; set; } = 0.25f;
    public float Phase { get; set; }
    private Vector2 _home;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _home + new Vector2(0, MathF.Sin((float)Time.Time * 2f + Phase) * Height);
}
