using System.Numerics;
using Brim.Base.Events;
using Game.Tests.Shell;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Game.Tests.UiFramework.Screens;

/// <summary>
/// The home screen, the wheel and the game panel outlive their scenes. Shown again, each must be what a newly
/// built one is: the same objects, texts, pictures and listeners, the same starts, and the same random draws
/// at the same moments, so a seeded run plays on exactly as it would with new screens.
/// </summary>
public sealed class KeptScreensShownAgainTests
{
    private const int Level = 5;

    [Fact]
    public void Kept_screens_shown_again_look_react_and_draw_as_newly_built_ones()
    {
        var built = Trip(keep: false);
        var kept = Trip(keep: true);
        Assert.Equal(built.Count, kept.Count);
        for (var i = 0; i < built.Count; i++) Assert.Equal(built[i], kept[i]);
    }

    /// <summary>
    /// Home, where the wheel spins and is closed mid-turn; a level, where the panel flashes and its key row
    /// flies; home again and the wheel again; the level again. Without <paramref name="keep"/> the screens
    /// are thrown away as their scene ends, so each scene builds its own.
    /// </summary>
    private static List<string> Trip(bool keep)
    {
        var look = new List<string>();
        using var run = new ShellRun();
        new SaveFile(run.DataDir).Save(new PlayerData { Level = Level });
        Assert.Equal(GameScene.ByIndex.Home, run.LaunchToHandOff());
        run.Host.Step(3);
        var firstHome = FrameManager.Instance!.GetFrame<HomeFrame>()!;

        var wheel = FrameManager.Instance!.Push<SpinFrame>()!;
        run.Host.RunFor(0.5);
        wheel.DoSpin();
        run.Host.RunFor(1.5);
        wheel.Hide(null, true);
        run.Host.RunFor(0.5);

        Load(run, GameScene.ByIndex.Game);
        Assert.True(run.Host.RunUntil(PanelShown, 10));
        var firstPanel = GamePanel.ins!;
        run.Host.RunFor(2);
        EventDispatcher.Dispatch(new EventKey.EventGetDame());
        firstPanel.IeShowEmeral2(Vector2.Zero);
        firstPanel.btn_Tower!.OnClick.Invoke();
        run.Host.RunFor(0.3);
        if (!keep)
        {
            Drop<HomeFrame>(run, FrameTemplates.HOME_FOLDER);
            Drop<SpinFrame>(run, FrameTemplates.HOME_FOLDER);
            // The panel goes with its scene, as it did before it was kept: the home scene never sees it.
            SceneObject.Destroy(firstPanel.SceneObject);
        }
        run.Host.Step();

        Load(run, GameScene.ByIndex.Home);
        var home = FrameManager.Instance!.GetFrame<HomeFrame>()!;
        Assert.Equal(keep, ReferenceEquals(firstHome, home));
        ScreenLook.Write(look, "home as the scene starts", home);
        run.Host.Step();
        ScreenLook.Write(look, "home after its starts", home);
        run.Host.RunFor(1.5);
        ScreenLook.Write(look, "home later", home);

        home.btn_Spin!.OnClick.Invoke();
        var wheelAgain = FrameManager.Instance!.GetFrame<SpinFrame>()!;
        Assert.Equal(keep, ReferenceEquals(wheel, wheelAgain));
        ScreenLook.Write(look, "wheel as shown", wheelAgain);
        run.Host.RunFor(0.5);
        ScreenLook.Write(look, "wheel later", wheelAgain);
        wheelAgain.DoSpin();
        run.Host.RunFor(6);
        ScreenLook.Write(look, "wheel after a spin", wheelAgain);
        wheelAgain.Hide(null, true);

        Load(run, GameScene.ByIndex.Game);
        Assert.True(run.Host.RunUntil(PanelShown, 10));
        var panel = GamePanel.ins!;
        Assert.Equal(keep, ReferenceEquals(firstPanel, panel));
        ScreenLook.Write(look, "panel as shown", panel);
        run.Host.Step();
        ScreenLook.Write(look, "panel after its starts", panel);
        EventDispatcher.Dispatch(new EventKey.EventGetDame());
        panel.btn_Tower!.OnClick.Invoke();
        run.Host.Step();
        ScreenLook.Write(look, "panel hurt, with a notice", panel);
        run.Host.RunFor(2);
        ScreenLook.Write(look, "panel later", panel);

        look.Add("next draw " + run.Engine.Random.NextUInt());
        look.Add("warnings " + string.Join(" / ", run.LogLines.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)));
        return look;
    }

    private static bool PanelShown() => GamePanel.ins is { } panel && panel.IsAlive() && panel.SceneObject.ActiveInHierarchy;

    private static void Load(ShellRun run, int scene)
    {
        SceneLoader.Instance!.LoadSceneAsyn(scene, null, null);
        Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveSceneIndex == scene, 10));
    }

    // What the game did before screens were kept: the next scene finds none and builds its own.
    private static void Drop<T>(ShellRun run, string folder) where T : FrameBase
    {
        var template = run.Engine.Resources.TryLoadTemplate(FrameTemplates.PathOf<T>(folder))!.Get<FrameBase>()!;
        var screen = run.Engine.Get<KeptScreens>().Take(template, null);
        Assert.NotNull(screen);
        SceneObject.Destroy(screen.SceneObject);
    }
}
