/*
 * Builds the HUD that the frame tests derive from, with a template factory, an optional order
 * component and a journal shared by the pushed frames. The templates are registered first, because
 * the factory needs their prototypes and the HUD needs the factory.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Frames;

/// <summary>A HUD whose template factory knows the four probe frames; frames are built inactive, each with a canvas and a canvas group.</summary>
public class HudFixture : GameHostFixture
{
    public HudFixture()
    {
        var frames = new Frame[]
        {
            Register<AlphaFrame>().Get<Frame>()!, Register<BetaFrame>().Get<Frame>()!,
            Register<GammaFrame>().Get<Frame>()!, Register<DeltaFrame>().Get<Frame>()!,
        };
        var obj = Ui.Create("Hud");
        Factory = obj.AddComponent(new TemplateFrameFactory { templates = frames });
        Hud = obj.AddComponent(new HUD { factory = Factory });
        Order = WithOrder ? obj.AddComponent<FrameOrder>() : null;
        SceneObject.Attach(obj, null);
    }

    /// <summary>
    /// Read from the base constructor, before a derived constructor's body has run, so an override
    /// must not depend on state set there.
    /// </summary>
    protected virtual bool WithOrder => false;

    public HUD Hud { get; }
    public TemplateFrameFactory Factory { get; }
    public FrameOrder? Order { get; }
    public List<string> Journal { get; } = new();

    /// <summary>
    /// Gives the frame the shared journal and throws if no frame comes back. Tests that expect null
    /// call Hud.Push directly.
    /// </summary>
    public T Push<T>(Action? onCompleted = null) where T : ProbeFrame =>
        Hud.Push<T>(f => f.Journal = Journal, onCompleted) ?? throw new InvalidOperationException("no " + typeof(T).Name);

    private Template Register<T>() where T : ProbeFrame, new() =>
        Engine.Resources.RegisterTemplate("HudFrames/" + typeof(T).Name, () =>
        {
            var root = Ui.Create(typeof(T).Name);
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasGroup>();
            root.AddComponent<T>();
            root.SetActive(false);
            return root;
        });
}
