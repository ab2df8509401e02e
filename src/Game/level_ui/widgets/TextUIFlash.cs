using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

/// <summary>A text whose transparency pulses for as long as it is first shown; once stopped it stays still.</summary>
public sealed class TextUIFlash : Platform.Scenes.Component
{
    public Label? text;
    public float timeDuration = 0.5f;
    private Color orgColor;
    private Tween? tween;

    protected override void Awake()
    {
        if (text is not null) orgColor = text.Color;
    }

    protected override void Start()
    {
        if (text is null) return;
        var label = text;
        tween = Engine.Tweens.FromTo(a => label.Color = orgColor.WithAlpha(a), 1f, 0f, timeDuration)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(this, LinkBehaviour.KillOnDisable);
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);
}
