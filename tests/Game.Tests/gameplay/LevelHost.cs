using System.Numerics;
using Brim.Base.Events;
using Game.Tests.Support;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Gameplay;

/// <summary>
/// A game scene in the headless host with a started data manager and a scripted pointer. Levels are
/// written in the test (or taken from the shipped content) and started through the level manager; what
/// the level tells the screens and services is recorded: results, analytics, tutorials, events.
/// </summary>
public class LevelHost : GameHostFixture
{
    public const int TestLevel = 500;

    private readonly Action<EventKey.EventResultGame> _onResult;
    private readonly Action<EventKey.EventReviewLevel> _onReview;
    private readonly Action<EventKey.LoadLevel> _onLoad;
    private readonly Action<EventKey.QuestEvent> _onQuest;
    private readonly Action<EventKey.EventGetDame> _onDamage;

    public LevelHost()
    {
        Pointer = ScriptedPointer.Attach(Engine);
        Data = SceneObject.Create("DataManager").AddComponent<DataManager>();
        Host.Step();
        _onResult = e => Results.Add(e.Result);
        _onReview = e => Reviews.Add(e.Status);
        _onLoad = e => Loads.Add(e);
        _onQuest = e => Quests.Add(e);
        _onDamage = _ => Damages++;
        EventDispatcher.AddListener(_onResult);
        EventDispatcher.AddListener(_onReview);
        EventDispatcher.AddListener(_onLoad);
        EventDispatcher.AddListener(_onQuest);
        EventDispatcher.AddListener(_onDamage);
        GamePlayHooks.Current.ShowWinPanel = () => WinPanels++;
        GamePlayHooks.Current.ShowLosePanel = () => LosePanels++;
        GamePlayHooks.Current.ShowGamePanel = () => GamePanels++;
        GamePlayHooks.Current.ShowTutorial = t => Tutorials.Add(t);
        GamePlayHooks.Current.LogEvent = (name, p) => Analytics.Add((name, p.ToDictionary(kv => kv.Key, kv => kv.Value)));
    }

    public ScriptedPointer Pointer { get; }
    public DataManager Data { get; }
    public GamePlayManager? Manager { get; private set; }
    public List<bool> Results { get; } = new();
    public List<bool> Reviews { get; } = new();
    public List<EventKey.LoadLevel> Loads { get; } = new();
    public List<EventKey.QuestEvent> Quests { get; } = new();
    public List<TutorialID> Tutorials { get; } = new();
    public List<(string Name, Dictionary<string, string> Values)> Analytics { get; } = new();
    public int WinPanels { get; private set; }
    public int LosePanels { get; private set; }
    public int GamePanels { get; private set; }
    public int Damages { get; private set; }

    public HeroMain Hero => Manager!.Hero!;
    public TowerCS Tower(int i) => Manager!.LstTowerEnemy[i];

    /// <summary>A level record: the hero's power and each tower's floors (top first), each floor its records in order.</summary>
    public static LevelData Level(int hero, params (CharID Id, int Power)[][][] towers) => LevelRecords.Build(hero, towers);

    public static (CharID, int)[] F(params (CharID, int)[] records) => records;
    public static (CharID, int)[][] T(params (CharID, int)[][] floors) => floors;

    /// <summary>Starts <paramref name="level"/> as level number <paramref name="number"/> and lets the scene start.</summary>
    public GamePlayManager Start(LevelData level, int number = TestLevel)
    {
        Engine.Resources.RegisterRecord(LevelData.PathOf(number), level);
        return StartShipped(number);
    }

    public GamePlayManager StartShipped(int number)
    {
        GamePlayManager.levelPending = number;
        Manager = GameSceneBuilder.Build();
        Host.Step(2);
        return Manager;
    }

    /// <summary>The floor of tower <paramref name="tower"/> that shows record <paramref name="record"/>.</summary>
    public FloorEnemy FloorOf(int tower, int record)
    {
        var t = Tower(tower);
        var data = t.lstFloorData[record];
        foreach (var f in t.LstFloor) if (ReferenceEquals(f.FloorData, data)) return (FloorEnemy)f;
        throw new InvalidOperationException($"record {record} of tower {tower} has no floor standing");
    }

    public static Vector2 ScreenOf(FloorBase floor) => ScriptedPointer.ScreenOf(floor.Transform.TransformPoint(LevelTemplates.FloorCenter));

    public void TapFloor(FloorBase floor) => Pointer.Tap(Host, ScreenOf(floor));

    /// <summary>Presses on the hero and drags it to the middle of <paramref name="floor"/>, releasing there.</summary>
    public void DragHeroTo(FloorBase floor, bool release = true)
    {
        var from = ScriptedPointer.ScreenOf(Hero.Transform.Position + new Vector2(0f, 0.6f));
        Pointer.Drag(Host, from, ScreenOf(floor), 10, release);
    }

    public bool HeroOnScreen()
    {
        var p = ScriptedPointer.ScreenOf(Hero.Transform.Position + new Vector2(0f, 0.6f));
        return p.X >= 0 && p.X <= Platform.Graphics.Display.DefaultWidth && p.Y >= 0 && p.Y <= Platform.Graphics.Display.DefaultHeight;
    }

    /// <summary>Steps until the hero waits for the player again (or the level has ended).</summary>
    public bool UntilSettled(double timeout = 30) =>
        Host.RunUntil(() => Hero.status is HeroMain.Status.IDLE or HeroMain.Status.WIN or HeroMain.Status.DIE, timeout);

    public override void Dispose()
    {
        EventDispatcher.RemoveListener(_onResult);
        EventDispatcher.RemoveListener(_onReview);
        EventDispatcher.RemoveListener(_onLoad);
        EventDispatcher.RemoveListener(_onQuest);
        EventDispatcher.RemoveListener(_onDamage);
        GamePlayHooks.Current.ShowWinPanel = null;
        GamePlayHooks.Current.ShowLosePanel = null;
        GamePlayHooks.Current.ShowGamePanel = null;
        GamePlayHooks.Current.ShowTutorial = null;
        GamePlayHooks.Current.LogEvent = null;
        GameServices.Current.Level.IDSkinTry = ItemID.NONE;
        base.Dispose();
    }
}
