using Platform.Core;
using Platform.Scenes;
using Platform.Services;

/// <summary>What one layer over the game is: an advert, a lesson or one of the scene's screens.</summary>
public enum ScreenLayerKind
{
    Advert,
    Lesson,
    Screen,
}

/// <summary>One layer of what is on screen: its kind, its root object and the component that runs it.</summary>
public readonly struct ScreenLayer
{
    public ScreenLayer(ScreenLayerKind kind, SceneObject root, Component owner)
    {
        Kind = kind;
        Root = root;
        Owner = owner;
    }

    public ScreenLayerKind Kind { get; }
    public SceneObject Root { get; }

    /// <summary>The <see cref="AdOverlay"/>, <see cref="Tutorial"/> or <see cref="FrameBase"/> of the layer.</summary>
    public Component Owner { get; }

    public string Name => Owner.GetType().Name;
}

/// <summary>
/// The layers over the game, top first: an advert on screen covers everything, a live lesson covers the
/// screens, and the scene's screens lie in their drawing order (the last child of the screen layer on top).
/// Only what is already made is looked at; nothing is made here.
/// </summary>
public sealed class ScreenStack
{
    private readonly Engine _engine;
    private readonly List<FrameBase> _shown = new(8);
    private FrameManager? _frames;

    public ScreenStack(Engine engine) => _engine = engine;

    /// <summary>Fills <paramref name="into"/> with the layers on screen, top first.</summary>
    public void Fill(List<ScreenLayer> into)
    {
        into.Clear();
        if (Advert() is { } advert) into.Add(new ScreenLayer(ScreenLayerKind.Advert, advert.SceneObject, advert));
        if (TutorialManager.HasTutorial && TutorialManager.Instance!.curTutorial is { } lesson && lesson.SceneObject.ActiveInHierarchy)
            into.Add(new ScreenLayer(ScreenLayerKind.Lesson, lesson.SceneObject, lesson));
        var frames = Frames();
        if (frames is null) return;
        _shown.Clear();
        var made = frames.lstFrameReleases;
        for (var i = 0; i < made.Count; i++)
            if (made[i].IsAlive() && made[i].SceneObject.ActiveInHierarchy) _shown.Add(made[i]);
        // Later siblings draw over earlier ones; a short insertion sort keeps this free of allocations.
        for (var i = 1; i < _shown.Count; i++)
        {
            var f = _shown[i];
            var j = i - 1;
            while (j >= 0 && _shown[j].Transform.SiblingIndex < f.Transform.SiblingIndex) { _shown[j + 1] = _shown[j]; j--; }
            _shown[j + 1] = f;
        }
        for (var i = 0; i < _shown.Count; i++) into.Add(new ScreenLayer(ScreenLayerKind.Screen, _shown[i].SceneObject, _shown[i]));
    }

    /// <summary>The advert on screen (an interstitial, a rewarded or an app-open one), or null.</summary>
    public AdOverlay? Advert()
    {
        var overlay = ServiceHub.For(_engine).Mediation.Overlay;
        if (overlay is not { IsOpen: true } && AppOpenAdManager.HasInstance) overlay = AppOpenAdManager.Instance!.ad?.Overlay;
        return overlay is { IsOpen: true } ? overlay : null;
    }

    // The scene's screen manager registers on its first lookup, which the home scene may not have made yet.
    private FrameManager? Frames()
    {
        if (_frames.IsAlive()) return _frames;
        _frames = FrameManager.HasInstance ? FrameManager.Instance : _engine.Scenes.FindActiveObjectOfType<FrameManager>();
        return _frames;
    }
}
