/*
 * Tests the factory that finds a frame's template by folder and type name, by counting how often
 * the template is built. The HUD pushes one registered type twice and one unregistered type twice,
 * and the build count and stack size show what was cached.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Frames;

public sealed class FrameFactoryTests : GameHostFixture
{
    [Fact]
    public void A_resource_factory_loads_a_frame_type_from_its_folder_once_and_caches_only_what_it_found()
    {
        var builds = 0;
        Engine.Resources.RegisterTemplate("Screens/AlphaFrame", () =>
        {
            builds++;
            var root = Ui.Create("Alpha");
            root.AddComponent<AlphaFrame>();
            root.SetActive(false);
            return root;
        });
        var obj = Ui.Create("Hud");
        var factory = obj.AddComponent(new ResourceFrameFactory { folder = "Screens" });
        var hud = obj.AddComponent(new HUD { factory = factory });
        SceneObject.Attach(obj, null);

        Assert.Equal("Screens/AlphaFrame", factory.GetResourcePath<AlphaFrame>());
        var first = hud.Push<AlphaFrame>();
        var second = hud.Push<AlphaFrame>();
        // No template is registered for BetaFrame, so both pushes give null and the stack keeps
        // just the two alpha frames.
        Assert.Null(hud.Push<BetaFrame>());
        Assert.Null(hud.Push<BetaFrame>());

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Same(obj.Transform, first!.Transform.Parent);
        // One build for the cached prototype, one for each copy.
        Assert.Equal(3, builds);
        Assert.Equal(2, hud.Count);
    }
}
