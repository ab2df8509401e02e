using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// A clipped window onto a larger content rectangle, moved by dragging and coasting on after a fling
/// (inertia on real time, so it works while the game is paused). The content is anchored to the
/// viewport's top-left corner; <see cref="Offset"/> is how far it is scrolled right and down, clamped
/// to the content's extent. The viewport should carry a <see cref="RectMask"/> and a graphic to catch drags.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdateEveryFrame
{
    private Vector2 _offset;
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the fling speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Raised with the new offset whenever it changes.</summary>
    public UiValueEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The coasting speed in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>True while a drag is moving the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>How far the content is scrolled: x to the right, y downwards (0 = top-left).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => SetOffset(value);
    }

    /// <summary>The largest offset the content allows.</summary>
    public Vector2 MaxOffset
    {
        get
        {
            if (Viewport is null || Content is null) return Vector2.Zero;
            return Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var d = data.CanvasDelta(canvas);
        // Dragging the content up scrolls down (a larger y offset); dragging it left scrolls right.
        var step = new Vector2(Horizontal ? -d.X : 0f, Vertical ? d.Y : 0f);
        SetOffset(_offset + step);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f) _velocity = Vector2.Lerp(_velocity, step / dt, 0.6f);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void Update()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        var before = _offset;
        SetOffset(_offset + _velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        // At an edge, or once slow, the content stops.
        if (_velocity.LengthSquared() < 1f || _offset == before) _velocity = Vector2.Zero;
    }

    private void SetOffset(Vector2 value)
    {
        value = Vector2.Clamp(value, Vector2.Zero, MaxOffset);
        if (!Horizontal) value.X = 0f;
        if (!Vertical) value.Y = 0f;
        if (Content is not null)
        {
            if (Content.AnchorMin != new Vector2(0f, 1f) || Content.AnchorMax != new Vector2(0f, 1f) || Content.Pivot != new Vector2(0f, 1f))
            {
                var size = Content.Size;
                Content.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), size, Vector2.Zero);
            }
            Content.AnchoredPosition = new Vector2(-value.X, value.Y);
        }
        if (value == _offset) return;
        _offset = value;
        OnValueChanged.Invoke(value);
    }
}
