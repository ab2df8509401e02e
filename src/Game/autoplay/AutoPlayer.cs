using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scenes;

/// <summary>
/// A bot that plays the game the way a person does, through a scripted pointer on the real screens: it
/// closes adverts with their close buttons, presses start on the home screen, "next" after a win and
/// "replay" after a loss, and in a level drags the hero to the floor the solver's best move names. It
/// looks at the screen a few times a second, as a person would, and between looks only moves the pointer.
/// </summary>
public sealed partial class AutoPlayer : IEngineSystem
{
    /// <summary>Seconds between two looks at the screen, before the jitter.</summary>
    public const double ThinkSeconds = 0.25;

    /// <summary>Seconds the bot lets a newly shown scene settle before it presses anything there.</summary>
    public const double NewSceneSeconds = 1.0;

    /// <summary>Frames a drag of the hero takes between press and release.</summary>
    public const int DragFrames = 10;

    /// <summary>Frames the bot rests the hero over its floor before letting go.</summary>
    public const int DragHoldFrames = 3;

    private readonly Engine _engine;
    private readonly ScreenTargets _screens;
    private readonly Random _random;
    private PointerGesture _gesture;
    private double _nextLook;
    private Scene? _sceneSeen;

    private AutoPlayer(Engine engine, int seed)
    {
        _engine = engine;
        _screens = new ScreenTargets(engine);
        _random = new Random(seed);
        Pointer = ScriptedPointer.Attach(engine);
    }

    /// <summary>Makes the bot the input of <paramref name="engine"/>; <paramref name="seed"/> fixes its pauses, so a seeded run plays the same every time.</summary>
    public static AutoPlayer Attach(Engine engine, int seed)
    {
        var bot = new AutoPlayer(engine, seed);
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

    /// <summary>Set false to stop the bot without taking it off the engine.</summary>
    public bool Enabled { get; set; } = true;

    void IEngineSystem.Run(Engine engine)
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
        }
        if (now < _nextLook) return;
        _nextLook = now + ThinkSeconds * (0.8 + 0.4 * _random.NextDouble());
        Look();
    }

    private void Look()
    {
        var close = _screens.AdvertClose(out var advertOpen);
        if (close is not null) { Press(close); return; }
        if (advertOpen) return; // its close button is not ready yet; nothing under it can be pressed

        var lesson = _screens.TutorialDismiss();
        if (lesson is not null) { Press(lesson); return; }

        var button = _screens.PlayOn();
        if (button is not null) { Press(button); return; }
        if (_screens.ResultShowing()) return;

        if (GamePlayManager.HasInstance) PlayLevel(GamePlayManager.Instance!);
    }

    private void Press(Platform.UI.Button button)
    {
        _gesture = PointerGesture.Tap(ScreenTargets.ScreenPointOf(button));
        _gesture.Step(Pointer);
        ButtonsPressed++;
        Log.Info($"[AutoPlay] presses '{button.SceneObject.Name}'");
    }

    private void DragHero(HeroMain hero, FloorEnemy floor)
    {
        var from = ScriptedPointer.ScreenOf(hero.Transform.Position + HeroGrip);
        var to = ScriptedPointer.ScreenOf(floor.Transform.TransformPoint(LevelTemplates.FloorCenter));
        _gesture = PointerGesture.Drag(from, to, DragFrames, DragHoldFrames);
        _gesture.Step(Pointer);
        MovesMade++;
    }

    /// <summary>Where on the hero the bot takes hold: the middle of its body, above its feet.</summary>
    public static readonly Vector2 HeroGrip = new(0f, 0.6f);
}
