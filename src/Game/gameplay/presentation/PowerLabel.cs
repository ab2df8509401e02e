using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The number above an occupant: shows a value at once or counts from the shown value to a new one,
/// and can be restyled with a text and a colour (traps show "+5" or "x2"). It draws itself as world text
/// on a badge of its own kind — a pill for powers, a tag for traps and multipliers — sized to the text,
/// on top of the figures. A value reads in its short form (<see cref="PowerText"/>) next to the hero's
/// number; the text is rebuilt only when the value or the hero's number changes, so an idle label
/// allocates nothing.
/// </summary>
public sealed class PowerLabel : Component, ILateUpdateEveryFrame
{
    public const float TextHeight = 0.25f;
    public const float BadgeHeight = 0.32f;
    public const float BadgePad = 0.09f;
    public const float OutlineWidth = 0.02f;
    public const int DrawOrder = 40;
    public static readonly Color Outline = BadgeArt.Ink;

    private Tween? _count;
    private WorldText? _drawn;
    private SpriteRenderer? _badge;
    private string? _text;
    private int _textValue;
    private bool _textExact;
    private bool _custom;
    private string? _measured;
    private float _width;
    private Vector2? _home;

    // Made once per label: a badge counts at every fight, and new delegates each time would be garbage each time.
    private Action<int>? _setValue;

    public int Value { get; private set; }

    /// <summary>False until a value or a text is shown: occupants that never touch their label show no number.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The badge's shape and colours.</summary>
    public BadgeKind Kind { get; set; } = BadgeKind.Power;

    /// <summary>Goes up each time the shown text changes, so whoever lays badges out knows to look again.</summary>
    public int Revision { get; private set; }

    /// <summary>The shown text: the value in its short form, unless a text of its own was set.</summary>
    public string Text
    {
        get
        {
            if (_custom) return _text!;
            var against = ComparedPower();
            // Exact when the short form would read like the number it is compared with; otherwise the short
            // form, which many values share ("12.3K"): the text is built only when what it reads changes.
            var exact = against != long.MinValue && PowerText.Collide(Value, against);
            if (_text is null || exact != _textExact || (_textValue != Value && (exact || !PowerText.ShortReadsSame(Value, _textValue))))
            {
                var texts = GameServices.Of(Engine).PowerTexts;
                _text = exact ? texts.Exact(Value) : texts.Short(Value);
            }
            _textValue = Value;
            _textExact = exact;
            return _text;
        }
        set
        {
            _text = value;
            _custom = true;
            IsShown = true;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The world text this label draws through (made when the label wakes).</summary>
    public WorldText? Drawn => _drawn;

    /// <summary>The badge behind the text (made when the label wakes).</summary>
    public SpriteRenderer? Badge => _badge;

    /// <summary>The badge's size in the label's own units: the text's width plus padding, by the badge's height.</summary>
    public Vector2 BadgeSize
    {
        get
        {
            var text = IsShown ? Text : null;
            if (!ReferenceEquals(text, _measured))
            {
                _measured = text;
                _width = Measure(text);
            }
            return new Vector2(_width + 2f * BadgePad, BadgeHeight);
        }
    }

    /// <summary>The badge's box in the world, or none while nothing is shown.</summary>
    public bool TryGetWorldBox(out Vector2 min, out Vector2 max)
    {
        min = max = Transform.Position;
        if (!IsShown || !SceneObject.ActiveInHierarchy) return false;
        var half = BadgeSize * 0.5f * Abs(Transform.LossyScale);
        min -= half;
        max += half;
        return true;
    }

    /// <summary>Moves the badge to <paramref name="local"/> at <paramref name="scale"/>; the first move remembers the template's place.</summary>
    public void PlaceAt(Vector2 local, float scale)
    {
        _home ??= Transform.LocalPosition;
        Transform.LocalPosition = local;
        Transform.LocalScale = new Vector2(scale);
    }

    /// <summary>Puts the badge back over its figure, where the template had it.</summary>
    public void ResetPlace()
    {
        if (_home is not { } home) return;
        Transform.LocalPosition = home;
        Transform.LocalScale = Vector2.One;
    }

    /// <summary>Makes a label on an object of its own under <paramref name="parent"/>, with room for the renderers it adds when it wakes.</summary>
    public static PowerLabel Create(string name, Transform parent)
    {
        var obj = SceneObject.Create(name, parent);
        obj.ReserveComponents(RenderersAdded + 1);
        return obj.AddComponent<PowerLabel>();
    }

    // The text and the plate.
    private const int RenderersAdded = 2;

    protected override void Awake()
    {
        var text = GetComponent<WorldText>();
        SceneObject.ReserveComponents(SceneObject.Components.Count + (text is null ? RenderersAdded : RenderersAdded - 1));
        _drawn = text ?? SceneObject.AddComponent<WorldText>();
        _drawn.Height = TextHeight;
        _drawn.OutlineWidth = OutlineWidth;
        _drawn.OutlineColor = Outline;
        _drawn.SortingOrder = DrawOrder;
        // The plate rides on the label's own object: it stands where the text does, and drawn after the text
        // in the walk as a child would be, it costs every occupant of every level no object of its own.
        _badge = SceneObject.AddComponent<SpriteRenderer>();
        _badge.DrawMode = SpriteDrawMode.Sliced;
        _badge.SortingOrder = DrawOrder - 1;
        Refresh();
    }

    // After the frame's counting and restyling, so the drawn text is the one the rules set this frame.
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_drawn is null || _badge is null) return;
        var text = IsShown ? Text : null;
        if (!ReferenceEquals(text, _drawn.Text)) Revision++;
        _drawn.Text = text;
        var tinted = BadgeArt.IsTinted(Kind);
        _drawn.Color = tinted ? Color.White : Kind == BadgeKind.Hero ? BadgeArt.Gold : Color;
        _badge.Enabled = text is not null;
        _badge.Sprite = BadgeArt.For(Kind);
        _badge.Color = tinted ? Color : Color.White;
        _badge.Size = BadgeSize;
    }

    private float Measure(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        var metrics = _drawn?.Metrics ?? Display.For(Engine).TextMetrics;
        var w = 0f;
        for (var i = 0; i < text.Length; i++) w += metrics.Advance(text[i], TextHeight, true);
        return w;
    }

    // An occupant's number reads against the hero's; the hero's against every number on the towers.
    private long ComparedPower()
    {
        if (!GamePlayManager.HasInstance || GamePlayManager.Instance!.Hero is not { } hero || !hero.IsAlive()) return long.MinValue;
        if (ReferenceEquals(hero.txtPower, this)) return PowerComparison.CollidingPower(Value);
        return hero.txtPower is { } heroLabel ? heroLabel.Value : long.MinValue;
    }

    /// <summary>Shows <paramref name="value"/> at once.</summary>
    public void Show(int value)
    {
        _count?.Kill();
        SetValue(value);
    }

    /// <summary>Counts from the number shown to <paramref name="value"/> over <paramref name="seconds"/> of game time.</summary>
    public void Show(int value, float seconds)
    {
        _count?.Kill();
        _custom = false;
        IsShown = true;
        _setValue ??= SetValue;
        // Only the count and Show change the value, so it is read now rather than by a getter when the
        // count starts. The label alone holds its count: the last one, once finished, counts again.
        _count = Engine.Tweens.FromToInt(_setValue, Value, value, seconds, _count).SetLink(this);
    }

    private void SetValue(int v)
    {
        Value = v;
        _custom = false;
        IsShown = true;
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    protected override void OnDisable() => _count?.Kill();

    // Most labels count once (an enemy's, down to nothing as it dies): their count goes to the next label's.
    protected override void OnDestroy()
    {
        _count?.Engine.GiveBack(_count);
        _count = null;
    }
}
