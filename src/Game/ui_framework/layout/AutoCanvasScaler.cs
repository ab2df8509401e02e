using System.Collections;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.Tweens;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>
/// Adapts a canvas scaler to the screen's shape: the aspect ratio (width over height) is mapped through
/// <see cref="curve"/> to the scaler's width-or-height match factor, once when enabled or, with
/// <see cref="autoScale"/>, every <see cref="updateRate"/> seconds while enabled.
/// </summary>
public sealed class AutoCanvasScaler : Component
{
    public CanvasScaler? canvasScaler;
    public bool autoScale;
    public float updateRate = 1f;
    public Curve curve = Curve.Line(1.33f, 0f, 2.0f, 1.0f);

    private WaitForSeconds? waitUpdate;
    private float currentAspect;
    private Routine? _routine;

    public float CurrentAspect => currentAspect;

    protected override void Awake()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        waitUpdate = Wait.Seconds(updateRate);
    }

    protected override void OnEnable()
    {
        if (autoScale) _routine = this.StartRoutine(Recheck());
        else CalculatorScale();
    }

    protected override void OnDisable()
    {
        _routine?.Kill();
        _routine = null;
    }

    public void CalculatorScale()
    {
        var camera = Camera.Main;
        if (camera is null || canvasScaler is null) return;
        var aspect = camera.Aspect;
        if (aspect == currentAspect) return;
        currentAspect = aspect;
        canvasScaler.MatchWidthOrHeight = curve.Evaluate(aspect);
    }

    private IEnumerator Recheck()
    {
        while (true)
        {
            CalculatorScale();
            yield return waitUpdate;
        }
    }
}
