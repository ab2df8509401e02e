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
    private readonly HiddenShelf<FrameBase, FrameBase> _shelf;

    private KeptScreens(Engine engine) => _shelf = new HiddenShelf<FrameBase, FrameBase>(engine, "KeptScreens");

    public static KeptScreens Create(Engine engine) => new(engine);

    /// <summary>The screens waiting here.</summary>
    public int Count => _shelf.Count;

    /// <summary>Takes <paramref name="screen"/>, made from <paramref name="template"/>, in hidden; not while the engine is closing.</summary>
    public void Keep(FrameBase template, FrameBase screen) => _shelf.Keep(template, screen);

    /// <summary>A kept screen made from <paramref name="template"/>, moved under <paramref name="root"/> and still hidden, or none.</summary>
    public FrameBase? Take(FrameBase template, Transform? root) => _shelf.Take(template, root);
}
