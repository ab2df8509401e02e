using System.Collections;
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.UI;

/// <summary>
/// Keeps a screen's root rectangle stretched over its parent, less the banner's height at the bottom
/// and the top. It re-applies the layout when enabled and then every second, so a banner that appears
/// later is still accounted for. The desktop banner draws over the screen's bottom edge, so both
/// margins are 0.
/// </summary>
public sealed class FixUIBanner : Component
{
    private RectTransform? rectTransform;
    private Routine? _repeat;

    protected override void Awake() => rectTransform = Transform as RectTransform;

    protected override void OnEnable()
    {
        _repeat?.Kill();
        _repeat = this.StartRoutine(Repeat());
    }

    protected override void OnDisable()
    {
        _repeat?.Kill();
        _repeat = null;
    }

    public static float GetBannerHeightOnBottom() => 0f;

    public static float GetBannerHeightOnTop() => 0f;

    /// <summary>Applies the margins now.</summary>
    public void Apply()
    {
        if (rectTransform is null) return;
        float height = Display.For(Engine).Height;
        if (height <= 0f) return;
        rectTransform.AnchorMin = new Vector2(0f, GetBannerHeightOnBottom() / height);
        rectTransform.AnchorMax = new Vector2(1f, 1f - GetBannerHeightOnTop() / height);
        rectTransform.SizeDelta = Vector2.Zero;
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            Apply();
            yield return Wait.Seconds(1f);
        }
    }
}
