using System.Numerics;
using Platform.Scenes;
using Platform.Input;
using Platform.Services;

namespace Game.Tests.Levels;

/// <summary>
/// Every shipped level, played in the real game scene through the pointer in the floor order the solver
/// finds, is won. Before every move the level on screen reads back as the state the rules say it is in, so
/// the game, the rules model and the bot's reading of the screen cannot drift apart unnoticed.
/// </summary>
public sealed class EveryLevelPlayTests : IClassFixture<EveryLevelPlayTests.RealGame>
{
    private readonly RealGame _game;

    public EveryLevelPlayTests(RealGame game) => _game = game;

    public static TheoryData<int> ShippedLevels()
    {
        var numbers = new List<int>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "LevelData"), "Level_*.json"))
            if (int.TryParse(Path.GetFileNameWithoutExtension(file)["Level_".Length..], out var n)) numbers.Add(n);
        numbers.Sort();
        var data = new TheoryData<int>();
        foreach (var n in numbers) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_solver_order_wins_the_level_in_the_game(int level)
    {
        var manager = _game.Open(level);
        var play = PlayLevel.Compile(manager.levelData!, new OccupantKinds(DataManager.Instance!.Characters), $"Level_{level}");
        var report = LevelSolver.Solve(play);
        Assert.True(report.Winnable, report.Failure);
        var expected = RunState.Start(play);
        var results = _game.Results.Count;

        foreach (var step in report.WinningOrder)
        {
            Assert.True(_game.UntilAtRest(play, out var live), $"Level_{level}: the level never came to rest before {step}");
            Assert.True(SameState(expected, live), $"Level_{level}, before {step}: the screen reads {Describe(live)}, the rules say {Describe(expected)}");
            LevelRules.Visit(play, ref expected, step.Floor, out _);
            _game.MoveHeroTo(step);
            Assert.True(_game.Host.RunUntil(() => manager.Hero!.status != HeroMain.Status.IDLE, 5), $"Level_{level}: the hero did not go to {step}");
            Assert.True(_game.Host.RunUntil(() => manager.Hero!.status != HeroMain.Status.ACTION, 60), $"Level_{level}: the hero never finished {step}");
        }

        Assert.Equal(RunStatus.Won, expected.Status);
        Assert.True(manager.Hero!.status == HeroMain.Status.WIN, $"Level_{level}: the hero ends {manager.Hero.status} with power {manager.Hero.Cur_Power}");
        Assert.Equal([true], _game.Results.Skip(results));
    }

    private static bool SameState(in RunState a, in RunState b) =>
        (a.Tower, a.Floors, a.Occupants, a.Standing, a.On, a.Power, a.Items) == (b.Tower, b.Floors, b.Occupants, b.Standing, b.On, b.Power, b.Items);

    private static string Describe(in RunState s) =>
        $"tower {s.Tower}, floors {s.Floors:x}, occupants {s.Occupants:x}, standing {s.Standing}, on {s.On}, power {s.Power}, items {s.Items:x}";

    /// <summary>
    /// The whole game, started once from its entry point on a headless host, with a scripted pointer as its
    /// input and no advert ever filled. Each level is opened by loading the game scene with that level pending,
    /// as the home screen's start button does. The weapon tutorial counts as seen, so level 4 opens as it does
    /// for a returning player.
    /// </summary>
    public sealed class RealGame : IDisposable
    {
        private readonly Shell.ShellRun _shell = new();
        private readonly Action<EventKey.EventResultGame> _onResult;

        public RealGame()
        {
            _onResult = e => Results.Add(e.Result);
            Brim.Base.Events.EventDispatcher.AddListener(_onResult);
            Pointer = ScriptedPointer.Attach(_shell.Engine);
            _shell.Engine.Settings.SetInt(TutorialUseWeapon.DONE_KEY, 1);
            ServiceHub.For(_shell.Engine).AdSettings = new Platform.Services.AdSimulationSettings { FillRate = 0f }; // levels are the point here, not adverts
            new SaveFile(_shell.DataDir).Save(new PlayerData { Level = 10 }); // a returning player: start-up lands on home, with no lesson running
            _shell.LaunchToHandOff();
        }

        public Platform.Hosting.HeadlessHost Host => _shell.Host;
        public ScriptedPointer Pointer { get; }
        public List<bool> Results { get; } = new();

        /// <summary>Loads the game scene with <paramref name="level"/> pending and waits for the player's first move.</summary>
        public GamePlayManager Open(int level)
        {
            _shell.Engine.MakeCurrent();
            // A player goes on once the last win's coins have flown home: until then their dimming layer covers the screen.
            Assert.True(Host.RunUntil(() => CollectionController.Instance?.backGround?.ActiveSelf != true, 30), "the coins of the last win never landed");
            GamePlayManager.levelPending = level;
            _shell.Engine.Scenes.LoadSceneAsync(GameScene.ByIndex.Game);
            Assert.True(Host.RunUntil(() => GamePlayManager.HasInstance && GamePlayManager.Instance!.levelLoaded == level
                && GamePlayManager.Instance.Hero is { } hero && hero.IsAlive() && hero.status == HeroMain.Status.IDLE, 30), $"Level_{level} never opened");
            return GamePlayManager.Instance!;
        }

        /// <summary>Steps until the hero waits and nothing on screen is still on its way (a pan, a key in flight).</summary>
        public bool UntilAtRest(PlayLevel play, out RunState live)
        {
            var state = default(RunState);
            var manager = GamePlayManager.Instance!;
            var ok = Host.RunUntil(() => manager.Hero!.status == HeroMain.Status.IDLE && LiveLevelReader.TryRead(manager, play, out state), 30);
            live = state;
            return ok;
        }

        /// <summary>
        /// Drags the hero onto the floor as the bot does, by way of the band's edge when the floor lies beyond it;
        /// a hero left outside the view after a tower fell taps it instead.
        /// </summary>
        public void MoveHeroTo(FloorRef step)
        {
            var manager = GamePlayManager.Instance!;
            var floor = LiveLevelReader.FloorOfRecord(manager.LstTowerEnemy[step.Tower], step.Floor)
                ?? throw new InvalidOperationException($"{step} has no floor standing");
            var grip = ScriptedPointer.ScreenOf(manager.Hero!.Transform.Position + AutoPlayer.HeroGrip);
            if (OnScreen(grip))
            {
                var drag = FloorAim.DragHero(_shell.Engine, manager.Hero, floor, AutoPlayer.DragFrames, AutoPlayer.DragHoldFrames);
                Play(ref drag);
                // A person only aims at what they can see: holding the hero over the interface must bring the floor in.
                Assert.False(drag.Missed, $"{step} never came into view");
                if (manager.Hero.status != HeroMain.Status.IDLE) return;
            }
            // As the bot does, a drag that did not take (the interface lies over the hero, or the drop found
            // no floor) is tried again as a tap on a part of the floor that can be seen.
            Assert.True(FloorAim.TryAim(_shell.Engine, floor, clearOfInterface: false, out _), $"{step} is out of view");
            var tap = PointerGesture.Tap(FloorAim.TapPoint(_shell.Engine, floor));
            Play(ref tap);
        }

        private void Play(ref PointerGesture gesture)
        {
            while (gesture.Step(Pointer)) Host.Step();
            Host.Step();
        }

        private static bool OnScreen(Vector2 p) =>
            p.X >= 0 && p.X <= Platform.Graphics.Display.DefaultWidth && p.Y >= 0 && p.Y <= Platform.Graphics.Display.DefaultHeight;

        public void Dispose()
        {
            Brim.Base.Events.EventDispatcher.RemoveListener(_onResult);
            _shell.Dispose();
        }
    }
}
