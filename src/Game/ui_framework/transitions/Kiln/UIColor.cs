/*
 * Plugs a colour change into UITransition: ApplyStart puts the graphic on its start colour, and
 * the tween from MakeTween then feeds each later colour to Apply.
 */
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>Changes a graphic's whole colour from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class UIColor : UITransition
{
    public Graphic? target;
    public Color from = Color.White;
    public Color to = Color.White;

    private Action<Color>? _apply;

    protected override bool HasTarget => target is not null;

    protected override void Awake() => target ??= GetComponent<Graphic>();

    protected override void ApplyStart() => target!.Color = from;

    protected override Tween MakeTween() => Engine.Tweens.FromTo(_apply ??= Apply, from, to, duration);

    public void CopyStartState() { if (target is not null) from = target.Color; }

    public void CopyFinishState() { if (target is not null) to = target.Color; }

    private void Apply(Color color)
    {
        // Alpha is overwritten along with the tint, so a UIAlpha running on the same graphic would
        // compete with this for opacity.
        if (target is not null) target.Color = color;
    }
}
