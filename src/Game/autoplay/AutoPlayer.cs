using System.Numerics;
using System.Text;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// A bot that plays the game the way a person does, through a scripted pointer on the real screens. It
/// works from whatever is on top (an advert, a lesson, the topmost screen): it closes, accepts or declines
/// what covers the game, now and then looks in at home as its persona likes, and in a level drags the hero
/// to the floor the solver's best move names. It looks at the screen a few times a second, as a person
/// would, and between looks only moves the pointer. When nothing moves on for two minutes it says so and
/// tries the back key.
/// </summary>
public sealed partial class AutoPlayer : IEngineSystem
{
    /// <summary>Seconds between two looks at the screen, before the jitter.</summary>
    public const double ThinkSeconds = 0.25;

    /// <summary>Seconds the bot lets a newly shown scene settle before it presses anything there.</summary>
    public const double NewSceneSeconds = 1.0;

    /// <summary>Seconds the bot gives a screen, advert or lesson that has just come on top before it acts on it.</summary>
    public const double NewScreenSeconds = 0.5;

    /// <summary>Frames a drag of the hero takes between press and release.</summary>
    public const int DragFrames = 10;

    /// <summary>Frames the bot rests the hero over its floor before letting go.</summary>
    public const int DragHoldFrames = 3;

    private readonly Engine _engine;
    private readonly ScreenStack _stack;
    private readonly ScreenTargets _targets;
    private readonly BotWatchdog _watchdog;
    private readonly GameRandom _random;
    private readonly List<ScreenLayer> _layers = new(8);
    private PointerGesture _gesture;
    private double _nextLook;
    private Scene? _sceneSeen;
    private SceneObject? _topSeen;
    private double _topSince;
    private int _levelReached = -1;
    private int _levelOnScreen = -1;
    private int _losses;
    private int _stuckHere;

    private AutoPlayer(Engine engine, int seed, BotPersona persona, double stuckSeconds)
    {
        _engine = engine;
        _random = new GameRandom(seed);
        _stack = new ScreenStack(engine);
        _targets = new ScreenTargets(engine, persona, _random);
        _watchdog = new BotWatchdog(stuckSeconds);
        Pointer = ScriptedPointer.Attach(engine);
    }

    /// <summary>
    /// Makes the bot the input of <paramref name="engine"/>; <paramref name="seed"/> fixes its pauses and, unless
    /// <paramref name="persona"/> is given, the player it plays as, so a seeded run plays the same every time.
    /// </summary>
    public static AutoPlayer Attach(Engine engine, int seed, BotPersona? persona = null, double stuckSeconds = BotWatchdog.StuckSeconds)
    {
        var bot = new AutoPlayer(engine, seed, persona ?? BotPersona.FromSeed(seed), stuckSeconds);
        engine.AddSystem(bot);
        return bot;
    }

    public EnginePhase Phase => EnginePhase.AfterLateUpdate;

    /// <summary>The pointer the bot drives (it replaces the mouse as the engine's input).</summary>
    public ScriptedPointer Pointer { get; }

    /// <summary>Buttons the bot has pressed, adverts' close buttons included.</summary>
    public int ButtonsPressed { get; private set; }

    /// <summary>Floors the bot has sent the hero to.</summary>
    public int MovesMade { get; private set; }

    /// <summary>Times a screen, an advert or a lesson came on top.</summary>
    public int ScreensOpened { get; private set; }

    /// <summary>Rewards taken: claims, picks, free spins, earned skins, and rewarded adverts watched to their end.</summary>
    public int RewardsClaimed { get; private set; }

    /// <summary>Spells of two minutes in which nothing moved on.</summary>
    public int Stuck => _watchdog.Stuck;

    /// <summary>Levels the bot asked to skip through the lose screen after losing them many times.</summary>
    public int SkipsAsked => _targets.SkipsAsked;

    /// <summary>Set false to stop the bot without taking it off the engine.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Bytes the bot's own work has allocated on the game's thread (looking at the screen, solving,
    /// choosing, its log lines), so a run report can tell the bot's share of the allocation from the game's.
    /// What its presses make the game do is the game's.
    /// </summary>
    public long BytesAllocated { get; private set; }

    void IEngineSystem.Run(Engine engine)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Act(engine);
        BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Act(Engine engine)
    {
        if (!Enabled) return;
        // A window host makes its mouse the input when it opens; the bot takes the input back.
        var input = InputSystem.For(engine);
        if (!ReferenceEquals(input.Source, Pointer)) input.Source = Pointer;
        if (_gesture.Step(Pointer)) return;
        var now = engine.Time.RealTime;
        if (!ReferenceEquals(engine.Scenes.ActiveScene, _sceneSeen))
        {
            // A new scene is given a moment to come in before anything on it is pressed, as a person would.
            _sceneSeen = engine.Scenes.ActiveScene;
            _nextLook = now + NewSceneSeconds;
            if (engine.Scenes.ActiveSceneIndex == GameScene.ByIndex.Home) _targets.NewHomeVisit();
        }
        if (now < _nextLook) return;
        _nextLook = now + ThinkSeconds * (0.8 + 0.4 * _random.NextDouble());
        Look(now);
    }

    private void Look(double now)
    {
        _stack.Fill(_layers);
        var top = _layers.Count > 0 ? _layers[0] : default;
        FollowProgress();
        if (!ReferenceEquals(top.Root, _topSeen))
        {
            _topSeen = top.Root;
            _topSince = now;
            _targets.NewTop();
            if (top.Root is not null) ScreensOpened++;
            _stuckHere = 0;
            if (top.Owner is LosePanel) { _losses++; _targets.LossesOfLevel++; }
        }
        if (_watchdog.Observe(now, Mark()))
        {
            // First the back key; if that did not help, what a player does with a screen that stopped answering.
            _stuckHere++;
            var unstick = _stuckHere == 1 ? null : _targets.Unstick(_layers, _stuckHere);
            ReportStuck(top, unstick);
            if (unstick is null) Pointer.PressBack();
            else Press(unstick);
            return;
        }
        if (top.Root is not null && now - _topSince < NewScreenSeconds) return;

        var choice = _targets.Choose(_layers);
        switch (choice.Kind)
        {
            case BotChoiceKind.Press:
                if (choice.Reward) RewardsClaimed++;
                Press(choice.Button!);
                break;
            case BotChoiceKind.PlayLevel:
                if (GamePlayManager.HasInstance) PlayLevel(GamePlayManager.Instance!);
                break;
        }
    }

    // Wins count towards the next visit home; a level newly on screen starts its losses over.
    private void FollowProgress()
    {
        var reached = DataManager.HasInstance ? DataManager.Instance!.PlayerData.Level : -1;
        if (_levelReached >= 0 && reached > _levelReached)
        {
            _targets.WinsSinceHome += reached - _levelReached;
            _stuckHere = 0;
        }
        _levelReached = reached;
        var onScreen = GamePlayManager.HasInstance ? GamePlayManager.Instance!.levelLoaded : _levelOnScreen;
        if (onScreen != _levelOnScreen) _targets.LossesOfLevel = 0;
        _levelOnScreen = onScreen;
    }

    private ProgressMark Mark()
    {
        var player = DataManager.HasInstance ? DataManager.Instance!.PlayerData : null;
        var hero = GamePlayManager.HasInstance ? GamePlayManager.Instance!.Hero : null;
        return new ProgressMark(
            _topSeen,
            player?.Level ?? -1,
            _losses,
            player?.GetItemSaveByItemId(ItemID.COIN).amount ?? 0,
            player?.GetItemSaveByItemId(ItemID.KEY).amount ?? 0,
            hero.IsAlive() ? hero!.Cur_Power : 0);
    }

    // Said once per stuck spell, so it may build its line.
    private void ReportStuck(ScreenLayer top, Button? unstick)
    {
        var line = new StringBuilder();
        line.Append("[AutoPlay] stuck for ").Append(_watchdog.LimitSeconds).Append(" s on ");
        line.Append(top.Root is null ? "no screen" : $"'{top.Name}'").Append(" in scene ").Append(_engine.Scenes.ActiveSceneIndex);
        if (top.Root is not null)
        {
            var buttons = new List<Button>();
            top.Root.GetComponentsInChildren(buttons);
            line.Append(", buttons:");
            foreach (var b in buttons) line.Append(' ').Append(b.SceneObject.Name).Append(_targets.Reach.CanPress(b) ? "" : " (out of reach)");
        }
        line.Append(unstick is null ? "; pressing back" : $"; pressing '{unstick.SceneObject.Name}'");
        Log.Warning(line.ToString());
    }

    private void Press(Button button)
    {
        _gesture = PointerGesture.Tap(ReachableButtons.ScreenPointOf(button));
        _gesture.Step(Pointer);
        ButtonsPressed++;
        if (Log.IsDebugEnabled) Log.Debug($"[AutoPlay] presses '{button.SceneObject.Name}'");
    }

    private void DragHero(HeroMain hero, FloorEnemy floor)
    {
        _gesture = FloorAim.DragHero(_engine, hero, floor, DragFrames, DragHoldFrames);
        _gesture.Step(Pointer);
        MovesMade++;
    }

    /// <summary>Where on the hero the bot takes hold: the middle of its body, above its feet.</summary>
    public static readonly Vector2 HeroGrip = new(0f, 0.6f);
}
