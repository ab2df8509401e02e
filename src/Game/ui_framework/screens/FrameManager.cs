using Platform.Diagnostics;
using Platform.Scenes;

/// <summary>
/// Makes and shows the screens of one scene. There is no stack: a push shows the screen of the asked
/// type, made from its template the first time and the same object ever after. Screens are drawn in
/// the order they were made.
/// </summary>
public sealed class FrameManager : Brim.InGame.Singleton.Singleton<FrameManager>
{
    public Transform? root;
    public FrameBase? firstFrame;

    /// <summary>The screen templates (the frames of template prototypes) this manager can make.</summary>
    public List<FrameBase> lstFrameCollectes = new();

    public List<FrameBase> lstFrameReleases = new();

    // The template each made screen came from, so that a screen kept across scenes goes back to its own kind.
    private readonly Dictionary<FrameBase, FrameBase> _madeFrom = new();

    // The parts of one kept screen, gathered when it is put away or taken again.
    private readonly List<IKeptScreenPart> _parts = new();

    // The manager is registered by the first Instance lookup rather than here, so a second manager
    // in the scene is not detected; the base wake is deliberately not run.
    protected override void Awake()
    {
        root ??= Transform;
        lstFrameReleases = new List<FrameBase>();
        if (firstFrame is null) return;
        var first = TakeKept(firstFrame) ?? MakeCopy(firstFrame);
        if (first is null) return;
        _madeFrom[first] = firstFrame;
        lstFrameReleases.Add(first);
        first.Init(this);
        first.Show(null);
    }

    public T? Push<T>(Action<T>? pushOption = null, Action? onCompleted = null) where T : FrameBase
    {
        var frame = GetFrame<T>();
        if (frame is null) return null;
        pushOption?.Invoke(frame);
        frame.Show(onCompleted);
        return frame;
    }

    public T? GetFrame<T>() where T : FrameBase
    {
        for (var i = 0; i < lstFrameReleases.Count; i++)
            if (lstFrameReleases[i] is T made && made.IsAlive()) return made;
        for (var i = 0; i < lstFrameCollectes.Count; i++)
        {
            if (lstFrameCollectes[i] is not T template) continue;
            var copy = TakeKept(template) as T ?? MakeCopy(template);
            if (copy is null) return null;
            _madeFrom[copy] = template;
            copy.Init(this);
            lstFrameReleases.Add(copy);
            return copy;
        }
        return null;
    }

    // A screen that holds nothing of this scene outlives it, for the next scene's manager to show again.
    protected override void OnDestroy()
    {
        var kept = Engine.Get<KeptScreens>();
        foreach (var (screen, template) in _madeFrom)
        {
            if (!screen.KeptAcrossScenes || !screen.IsAlive()) continue;
            kept.Keep(template, screen);
            Parts(screen);
            for (var i = 0; i < _parts.Count; i++) _parts[i].PutAway();
        }
        _parts.Clear();
        _madeFrom.Clear();
        base.OnDestroy();
    }

    // A kept screen comes back set as a new one, before anything of this scene sees it.
    private FrameBase? TakeKept(FrameBase template)
    {
        var screen = Engine.Get<KeptScreens>().Take(template, root);
        if (screen is null) return null;
        screen.RestoreAsBuilt();
        Parts(screen);
        for (var i = 0; i < _parts.Count; i++) _parts[i].ResetForShowing();
        _parts.Clear();
        return screen;
    }

    private void Parts(FrameBase screen)
    {
        _parts.Clear();
        screen.SceneObject.GetComponentsInChildren(_parts, includeInactive: true);
    }

    private T? MakeCopy<T>(T template) where T : FrameBase
    {
        var copy = SceneObject.Instantiate(template.SceneObject, root)?.GetComponent<T>();
        if (copy is null) Log.Error($"Screen template '{template.SceneObject.Name}' gave no {typeof(T).Name}.");
        return copy;
    }
}
