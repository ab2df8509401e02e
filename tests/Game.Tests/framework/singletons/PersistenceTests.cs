/*
 * Checks that KeepAcrossScenes carries an object and its child through a scene load, and that
 * Kiln's GameManager accepts a repeated Initialize and passes Quit on to the application. Loading
 * is asynchronous, so the host runs until the new scene index is active before the objects are
 * examined.
 */
using Game.Tests.Support;
using Kiln.Engine.Utilities;
using Platform.Scenes;

namespace Game.Tests.Framework.Singletons;

public sealed class PersistenceTests : GameHostFixture
{
    [Fact]
    public void Object_that_keeps_across_scenes_survives_a_scene_change_with_its_children()
    {
        var kept = SceneObject.Create("kept");
        var child = SceneObject.Create("child", kept.Transform);
        kept.AddComponent<KeepAcrossScenes>();
        // Has no KeepAcrossScenes, so its loss proves that the load really clears the old scene.
        var dropped = SceneObject.Create("dropped");
        Engine.Scenes.Register(4, "Next", _ => { });

        Engine.Scenes.LoadSceneAsync(4);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneIndex == 4, 1));

        Assert.True(kept.IsAlive() && kept.ActiveInHierarchy);
        Assert.True(child.IsAlive());
        Assert.False(dropped.IsAlive());
    }

    [Fact]
    public void Engine_framework_flag_is_set_once_and_quit_asks_the_application_to_close()
    {
        Kiln.Engine.GameManager.Initialize();
        Kiln.Engine.GameManager.Initialize();
        Assert.True(Kiln.Engine.GameManager.Initialized);

        Kiln.Engine.GameManager.Quit();
        Assert.True(Engine.Application.QuitRequested);
    }
}
