using System.Numerics;
using Brim.Base.Events;
using Game.Tests.Gameplay;

namespace Game.Tests.Tutorials;

/// <summary>
/// A level in the headless host with the real tutorial host behind the level manager's tutorial hook.
/// Counts the floor changes the hero makes, so a test can wait for the next one.
/// </summary>
public class TutorialLevelHost : LevelHost
{
    private readonly Action<EventKey.EventChangeFloor> _onChangeFloor;

    public TutorialLevelHost()
    {
        TutorialTemplates.Register(Engine.Resources);
        TutorialLinks.Install();
        GamePlayHooks.Current.ShowTutorial = id => { Tutorials.Add(id); TutorialLinks.Show(id); };
        _onChangeFloor = _ => FloorChanges++;
        EventDispatcher.AddListener(_onChangeFloor);
    }

    public int FloorChanges { get; private set; }

    public float TimeScale => Engine.Time.TimeScale;

    /// <summary>The live tutorial, which must be a <typeparamref name="T"/>.</summary>
    public T Live<T>() where T : Tutorial
    {
        Assert.True(TutorialManager.HasTutorial, "no tutorial is live");
        return Assert.IsType<T>(TutorialManager.Instance!.curTutorial);
    }

    /// <summary>Taps <paramref name="floor"/> and steps until the hero has entered it.</summary>
    public void EnterFloor(FloorBase floor)
    {
        var before = FloorChanges;
        TapFloor(floor);
        Assert.True(Host.RunUntil(() => FloorChanges > before, 10), "the hero never entered the floor");
    }

    /// <summary>Where a world point shows on the tutorial canvas.</summary>
    public static Vector2 OnCanvas(Vector2 world) => TutorialPoints.ToCanvas(TutorialManager.Instance!.canvas, world);

    public static Vector2 HeroPoint(HeroMain hero) => OnCanvas(hero.Transform.Position + Vector2.UnitY);

    public static Vector2 StandPoint(FloorBase floor) => OnCanvas(floor.Transform.TransformPoint(floor.HeroPosition) + Vector2.UnitY);

    /// <summary>One unit above the middle of the floor's picture (the floor's own point is its right end).</summary>
    public static Vector2 AbovePoint(FloorBase floor) => OnCanvas(floor.boundFloor!.Transform.Position + Vector2.UnitY);

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    public override void Dispose()
    {
        EventDispatcher.RemoveListener(_onChangeFloor);
        if (TutorialManager.HasInstance) TutorialManager.Instance!.Clear();
        GameServices.Current.ShowSkinTutorial = null;
        GameServices.Current.Widgets.TutorialIsLive = null;
        base.Dispose();
    }
}
