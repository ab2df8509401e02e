using Platform.Input;
using Platform.Diagnostics;
using Platform.Scenes;

public sealed partial class AutoPlayer
{
    private LevelData? _levelData;
    private PlayLevel? _level;
    private LevelSolver? _solver;
    // The kinds of the catalogue they were read from: the same for every level while that catalogue lives.
    private OccupantKinds? _kinds;
    private CharCatalogue? _kindsCatalogue;
    // Each record compiled once with those kinds: past the authored levels the game plays earlier records again.
    private readonly Dictionary<LevelData, PlayLevel> _compiled = new(ReferenceEqualityComparer.Instance);
    private RunKey _lastMoveFrom;
    private int _triesFromSameState;
    private System.Numerics.Vector3 _lastView;

    // The solver runs on the game's frame: this bound keeps one search to a short hitch (tens of
    // milliseconds) however tall the tower, where an unbounded one froze the game for minutes.
    private const int SolverMaxPositions = 50_000;

    private void PlayLevel(GamePlayManager manager)
    {
        var hero = manager.Hero;
        if (!hero.IsAlive() || hero!.status != HeroMain.Status.IDLE || hero.IsHeroHolder) return;
        if (!ViewSettled()) return;
        if (!Prepare(manager)) return;
        if (!LiveLevelReader.TryRead(manager, _level!, out var state)) return;

        var advice = _solver!.Advise(state);
        // A search cut short offers the play that got furthest; with no order winning for certain, any open floor ends the try.
        var record = advice.Floor >= 0 ? advice.Floor : FirstOpenFloor(state);
        if (record < 0) return;
        var floor = LiveLevelReader.FloorOfRecord(manager.LstTowerEnemy[state.Tower], record);
        if (floor is null) return;

        // A drag that did not take (the hero was busy landing, a pan began) is tried again as a tap.
        var key = state.Key;
        _triesFromSameState = key.Equals(_lastMoveFrom) ? _triesFromSameState + 1 : 0;
        _lastMoveFrom = key;
        if (_triesFromSameState == 0)
            Log.Info($"[AutoPlay] {_level!.Name}, power {state.Power}: {new FloorRef(state.Tower, record)}{Why(advice)}");
        // After a tower falls the view moves on and leaves the hero outside it: then only a tap reaches the floor.
        if (_triesFromSameState % 2 == 0 && OnScreen(ScriptedPointer.ScreenOf(hero.Transform.Position + HeroGrip))) DragHero(hero, floor);
        else TapFloor(floor);
    }

    // A person waits for the picture to stop moving before aiming: a drag made while the camera still
    // pans or zooms back from the last win lands somewhere else than it was aimed.
    private bool ViewSettled()
    {
        if (Platform.Graphics.Camera.Main is not { } cam) return false;
        var p = cam.Transform.Position;
        var view = new System.Numerics.Vector3(p.X, p.Y, cam.OrthographicSize);
        var settled = view == _lastView;
        _lastView = view;
        return settled;
    }

    // The level on screen is compiled once when it starts; its solver keeps what it learnt for the whole level.
    private bool Prepare(GamePlayManager manager)
    {
        var data = manager.levelData;
        if (data is null || !DataManager.HasInstance) return false;
        if (ReferenceEquals(data, _levelData)) return _level!.IsPlayable;
        _levelData = data;
        var catalogue = DataManager.Instance!.Characters;
        if (_kinds is null || !ReferenceEquals(catalogue, _kindsCatalogue))
        {
            (_kinds, _kindsCatalogue) = (new OccupantKinds(catalogue), catalogue);
            _compiled.Clear();
        }
        var name = $"level {manager.levelLoaded + 1}";
        if (_compiled.TryGetValue(data, out var compiled)) _level = compiled.Named(name);
        else _compiled[data] = _level = global::PlayLevel.Compile(data, _kinds, name);
        if (_solver is null) _solver = new LevelSolver(_level, SolverMaxPositions);
        else _solver.Restart(_level);
        _triesFromSameState = 0;
        if (!_level.IsPlayable) Log.Warning($"[AutoPlay] {_level.Name} cannot be played: {string.Join("; ", _level.Problems)}");
        return _level.IsPlayable;
    }

    private static string Why(in MoveAdvice advice) =>
        advice.Winning ? "" : advice.Certain ? " (no winning order left)" : " (no win found within the search bound: the furthest play)";

    // When no order wins any more, the bot still plays on as a person would, so the level ends and can be replayed.
    private int FirstOpenFloor(in RunState state)
    {
        var count = _level!.Towers[state.Tower].FloorCount;
        for (var f = 0; f < count; f++)
            if (LevelRules.CanEnter(_level, state, f)) return f;
        return -1;
    }

    private bool OnScreen(System.Numerics.Vector2 p)
    {
        var display = Platform.Graphics.Display.For(_engine);
        return p.X >= 0 && p.Y >= 0 && p.X <= display.Width && p.Y <= display.Height;
    }

    private void TapFloor(FloorEnemy floor)
    {
        _gesture = PointerGesture.Tap(FloorAim.TapPoint(_engine, floor));
        _gesture.Step(Pointer);
        MovesMade++;
    }
}
