using Platform.Core;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The screens a scene's <see cref="FrameManager"/> leaves when its scene ends, for the screen types that
/// hold nothing of that scene (<see cref="FrameBase.KeptAcrossScenes"/>). They wait hidden in the scene that
/// survives scene changes, and the next manager that needs a screen of the same template shows one of
/// these instead of building another.
/// </summary>
public sealed class KeptScreens : IEngineExtension<KeptScreens>
{
    private readonly Engine _engine;
    private readonly List<(FrameBase Template, FrameBase Screen)> _kept = new();
    private SceneObject? _holder;

    private KeptScreens(Engine engine) => _engine = engine;

    public static KeptScreens Create(Engine engine) => new(engine);

    /// <summary>The screens waiting here.</summary>
    public int Count => _kept.Count;

    /// <summary>Takes <paramref name="screen"/>, made from <paramref name="template"/>, in hidden; not while the engine is closing.</summary>
    public void Keep(FrameBase template, FrameBase screen)
    {
        if (!screen.IsAlive()) return;
        var holder = Holder();
        if (holder is null) return;
        screen.SceneObject.SetActive(false);
        screen.Transform.SetParent(holder.Transform, false);
        _kept.Add((template, screen));
    }

    /// <summary>A kept screen made from <paramref name="template"/>, moved under <paramref name="root"/> and still hidden, or none.</summary>
    public FrameBase? Take(FrameBase template, Transform? root)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var (madeFrom, screen) = _kept[i];
            if (!ReferenceEquals(madeFrom, template)) continue;
            _kept.RemoveAt(i);
            if (!screen.IsAlive()) continue;
            screen.Transform.SetParent(root, false);
            return screen;
        }
        return null;
    }

    private SceneObject? Holder()
    {
        if (_holder.IsAlive()) return _holder;
        var persistent = _engine.Scenes.PersistentScene;
        if (!persistent.IsLive) return null;
        _holder = Ui.Create("KeptScreens");
        _holder.SetActive(false);
        persistent.Add(_holder);
        return _holder;
    }
}
