using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Services;

/// <summary>
/// A full-screen house advert on screen, drawn on a canvas above everything else and kept across scene
/// changes. It counts down on real time. An interstitial or app-open advert can be closed once its
/// countdown ends; a rewarded advert can be closed at any time, and earns its reward only when the
/// countdown reaches zero, so closing it early earns nothing. The backdrop takes every pointer event,
/// so nothing under the advert can be pressed while it is up.
/// </summary>
public sealed partial class AdOverlay : Component, IUpdateEveryFrame
{
    /// <summary>Canvas order above every screen and tutorial of the game.</summary>
    public const int SortingOrder = 30000;

    private Action<AdOverlay>? _rewarded;
    private Action<AdOverlay>? _closed;
    private Action<AdOverlay>? _clicked;
    private string[] _countdownTexts = Array.Empty<string>();
    private int _shownSecond = -1;
    private float _autoCloseSeconds;

    /// <summary>The kind of advert.</summary>
    public AdKind Kind { get; private set; }

    /// <summary>The advert unit it was loaded for.</summary>
    public string Unit { get; private set; } = "";

    /// <summary>The placement the game showed it at.</summary>
    public string Placement { get; private set; } = "";

    /// <summary>Seconds of real time the countdown runs.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds of real time since it opened.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds left on the countdown (0 once it has ended).</summary>
    public float RemainingSeconds => MathF.Max(0f, Duration - Elapsed);

    /// <summary>True once the countdown has ended.</summary>
    public bool CountdownDone => Elapsed >= Duration;

    /// <summary>True when <see cref="Close"/> would close it now.</summary>
    public bool CanClose => IsOpen && (Kind == AdKind.Rewarded || CountdownDone);

    /// <summary>True once a rewarded advert has been watched to the end.</summary>
    public bool RewardGranted { get; private set; }

    /// <summary>True until it has been closed.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The close button, for scripted presses.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The advert's card; pressing it counts as a click on the advert.</summary>
    public Button Card { get; private set; } = null!;

    /// <summary>The countdown line.</summary>
    public Label CountdownLabel { get; private set; } = null!;

    /// <summary>Closes the advert when it may be closed; answers false (and stays open) otherwise.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsOpen = false;
        // Kept, hidden, for the next advert of its kind.
        SceneObject.SetActive(false);
        _closed?.Invoke(this);
        return true;
    }

    /// <summary>Counts as the player clicking the advert.</summary>
    public void Click()
    {
        if (IsOpen) _clicked?.Invoke(this);
    }

    /// <summary>
    /// Puts a house advert on screen in <paramref name="engine"/>'s persistent scene. A closed advert of the
    /// same kind given as <paramref name="reuse"/> is shown again, set back as a new one, instead of
    /// building another.
    /// </summary>
    internal static AdOverlay Open(Engine engine, AdOverlay? reuse, AdKind kind, string unit, string placement, float seconds, float autoCloseSeconds,
        Action<AdOverlay>? rewarded, Action<AdOverlay> closed, Action<AdOverlay> clicked)
    {
        var overlay = reuse is { IsOpen: false } && reuse.Kind == kind && reuse.IsAlive() ? reuse : null;
        var built = overlay is not null;
        if (overlay is null)
        {
            var canvas = Ui.CreateCanvas(engine.Scenes.PersistentScene, $"HouseAd ({kind})", SortingLayers.Tutorial, SortingOrder);
            overlay = canvas.SceneObject.AddComponent(new AdOverlay());
        }
        overlay.Kind = kind;
        overlay.Unit = unit;
        overlay.Placement = placement;
        overlay.Duration = seconds;
        overlay._autoCloseSeconds = autoCloseSeconds;
        overlay._rewarded = rewarded;
        overlay._closed = closed;
        overlay._clicked = clicked;
        overlay.Elapsed = 0f;
        overlay.RewardGranted = false;
        overlay.IsOpen = true;
        if (!built) overlay.Build(overlay.Transform);
        overlay.Arm();
        overlay.SceneObject.SetActive(true);
        return overlay;
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        var wasDone = CountdownDone;
        Elapsed += Engine.Current.Time.UnscaledDeltaTime;
        if (!wasDone && CountdownDone) OnCountdownEnded();
        ShowCountdown();
        _progress.FillAmount = Duration <= 0f ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);
        if (_autoCloseSeconds > 0f && CountdownDone && Elapsed >= Duration + _autoCloseSeconds) Close();
    }

    private void OnCountdownEnded()
    {
        CloseButton.Interactable = true;
        if (Kind != AdKind.Rewarded || RewardGranted) return;
        RewardGranted = true;
        _rewarded?.Invoke(this);
    }

    private void ShowCountdown()
    {
        var second = (int)MathF.Ceiling(RemainingSeconds);
        if (second == _shownSecond) return;
        _shownSecond = second;
        CountdownLabel.Text = second < _countdownTexts.Length ? _countdownTexts[second] : CountdownText(second);
    }

    private string CountdownText(int second) => Kind switch
    {
        AdKind.Rewarded => second > 0 ? $"Reward in {second}" : "Reward earned!",
        _ => second > 0 ? $"Close in {second}" : "You can close this now",
    };

    private static Vector2 V(float x, float y) => new(x, y);
}
