using System.Numerics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// A bar that fills over the time a load usually takes, up to <see cref="cap"/>: it never claims a load
/// done before it is; whoever waits on the load takes the bar away. It starts from empty each time it is shown.
/// </summary>
public sealed class LoadingBar : Component, IUpdateEveryFrame
{
    /// <summary>The bar's filled part; its right edge follows the progress.</summary>
    public RectTransform? fill;
    public float fillSeconds = 1f;
    public float cap = 0.9f;

    public float Progress { get; private set; }

    protected override void OnEnable() => SetProgress(0f);

    // Real time: a frozen game clock still loads.
    protected override void Update()
    {
        if (Progress >= cap) return;
        SetProgress(MathF.Min(cap, Progress + Time.UnscaledDeltaTime / MathF.Max(fillSeconds, 0.01f)));
    }

    public void SetProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
        if (fill is not null) fill.AnchorMax = new Vector2(Progress, 1f);
    }
}
