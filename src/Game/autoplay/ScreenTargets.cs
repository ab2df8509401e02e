using Platform.Core;
using Platform.Services;
using Platform.UI;

/// <summary>
/// Decides what a player would do next from the layers on screen, top first. An advert is closed with its
/// close button once it may be (a rewarded one when it has run to its end, so its reward is earned); a
/// lesson's own press is made, else the screen under it is used within reach; known screens get what a
/// player does there; any other screen is left by its most exit-like button. Only buttons a press would
/// reach are ever chosen, so nothing covered by another screen is pressed.
/// </summary>
public sealed partial class ScreenTargets
{
    private readonly ReachableButtons _reach;
    private readonly BotPersona _persona;
    private readonly GameRandom _random;
    private readonly List<Button> _buttons = new(16);

    // What was already done on the screen now on top, and two rolls of the dice for its choices.
    private Done _done;
    private double _rollA;
    private double _rollB;
    private int _weaponLevel = -1;

    public ScreenTargets(Engine engine, BotPersona persona, GameRandom random)
    {
        _reach = new ReachableButtons(engine);
        _persona = persona;
        _random = random;
    }

    public ReachableButtons Reach => _reach;

    /// <summary>Levels won since the bot was last at home.</summary>
    public int WinsSinceHome { get; set; }

    /// <summary>Losses of the level on screen since it was loaded.</summary>
    public int LossesOfLevel { get; set; }

    /// <summary>Skips asked for through the lose screen.</summary>
    public int SkipsAsked { get; private set; }

    [Flags]
    private enum Done
    {
        None = 0,
        Advert = 1,
        Achievements = 2,
        SkinBought = 4,
        SkinWorn = 8,
        SkinTried = 16,
        Library = 32,
        Skip = 64,
    }

    /// <summary>A new layer came on top: what was done on the last one no longer counts.</summary>
    public void NewTop()
    {
        _done = Done.None;
        _rollA = _random.NextDouble();
        _rollB = _random.NextDouble();
    }

    /// <summary>What to do, given the layers on screen top first.</summary>
    public BotChoice Choose(List<ScreenLayer> layers)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            switch (layers[i].Owner)
            {
                case AdOverlay advert: return Advert(advert);
                case Tutorial lesson:
                    if (Lesson(lesson) is { } press) return press;
                    continue; // the lesson lets the screen under it be used, as far as presses reach through it
                case GamePanel panel: return Level(panel);
                case FrameBase screen: return Screen(screen);
            }
        }
        return GamePlayManager.HasInstance ? BotChoice.PlayLevel : BotChoice.Wait;
    }

    private BotChoice Advert(AdOverlay advert)
    {
        if (!advert.CanClose) return BotChoice.Wait; // its countdown runs; nothing under it can be pressed
        if (advert.Kind == AdKind.Rewarded && !advert.CountdownDone) return BotChoice.Wait; // watched to the end, so it pays
        return _reach.CanPress(advert.CloseButton) ? BotChoice.Press(advert.CloseButton, advert.RewardGranted) : BotChoice.Wait;
    }

    private BotChoice? Lesson(Tutorial lesson)
    {
        if (lesson is TutorialUseWeapon weapon)
        {
            // A player who wants the offered weapon takes it; one who does not taps past the lesson.
            if (_rollA < _persona.AdvertChance && _reach.CanPress(weapon.btnUseWeapon)) return BotChoice.Press(weapon.btnUseWeapon!);
            if (_reach.CanPress(weapon.backGround)) return BotChoice.Press(weapon.backGround!);
            return BotChoice.Wait;
        }
        // A pointing lesson sits its finger on the button it wants pressed.
        if (lesson is PointerTutorial { point.Parent: { } pointed } && pointed.SceneObject.GetComponent<Button>() is { } target && _reach.CanPress(target))
            return BotChoice.Press(target);
        _reach.Collect(lesson.SceneObject, _buttons);
        var own = ReachableButtons.Exit(_buttons) ?? (_buttons.Count > 0 ? _buttons[0] : null);
        return own is null ? null : BotChoice.Press(own);
    }

    private BotChoice Level(GamePanel panel)
    {
        // Now and then a player watches the advert for the weapon offered at the start of a level.
        var manager = GamePlayManager.Instance;
        if (manager is not null && manager.levelLoaded != _weaponLevel && manager.Hero is { status: HeroMain.Status.IDLE })
        {
            _weaponLevel = manager.levelLoaded;
            var offer = panel.gamepanelWeapon?.btnWeapon;
            if (_random.NextDouble() < _persona.AdvertChance && _reach.CanPress(offer)) return BotChoice.Press(offer!);
        }
        return BotChoice.PlayLevel;
    }

    private BotChoice Screen(FrameBase screen) => screen switch
    {
        WinPanel win => Win(win),
        LosePanel lose => Lose(lose),
        NewSkinPopup gift => Gift(gift),
        LuckyPrizeFrame room => Lucky(room),
        HomeFrame home => Home(home),
        DailyFrame daily => Daily(daily),
        QuestFrame quests => Quests(quests),
        SpinFrame spin => Spin(spin),
        SkinFrame skins => Skins(skins),
        LibraryFrame library => Library(library),
        SettingFrame settings => Settings(settings),
        RatePanel rating => Rate(rating),
        _ => AnyWayOut(screen),
    };

    private BotChoice Win(WinPanel win)
    {
        if (win.IsLeaving) return BotChoice.Wait;
        var bonus = win.bonusPanel;
        if (_reach.CanPress(win.btnNext))
        {
            if (WinsSinceHome >= _persona.HomeEveryWins && _reach.CanPress(win.btnHome)) return BotChoice.Press(win.btnHome!);
            if (!Has(Done.Advert) && bonus is { ActiveReward: true } && _rollA < _persona.AdvertChance && _reach.CanPress(bonus.btnSelect))
            {
                _done |= Done.Advert;
                return BotChoice.Press(bonus.btnSelect!);
            }
            return BotChoice.Press(win.btnNext!);
        }
        // The first levels have no "next": their way on is the free pick of the bonus sweep.
        if (bonus is { ActiveReward: false } && _reach.CanPress(bonus.btnSelect)) return BotChoice.Press(bonus.btnSelect!, reward: true);
        return BotChoice.Wait;
    }

    private BotChoice Lose(LosePanel lose)
    {
        if (!Has(Done.Skip) && LossesOfLevel >= _persona.SkipAfterLosses && _reach.CanPress(lose.btnSkip))
        {
            _done |= Done.Skip;
            SkipsAsked++;
            Platform.Diagnostics.Log.Warning($"[AutoPlay] level {(GamePlayManager.Instance?.levelLoaded ?? -1) + 1} lost {LossesOfLevel} times: skipping it for an advert");
            return BotChoice.Press(lose.btnSkip!);
        }
        return _reach.CanPress(lose.btnReplay) ? BotChoice.Press(lose.btnReplay!) : BotChoice.Wait;
    }

    private BotChoice Gift(NewSkinPopup gift)
    {
        if (!Has(Done.Advert) && _rollA < _persona.AdvertChance * 3 && _reach.CanPress(gift.btnEquip))
        {
            _done |= Done.Advert;
            return BotChoice.Press(gift.btnEquip!);
        }
        return _reach.CanPress(gift.btnClose) ? BotChoice.Press(gift.btnClose!) : AnyWayOut(gift);
    }

    private BotChoice Lucky(LuckyPrizeFrame room)
    {
        // The boxes being shuffled, or a lid still opening: a prize is paid when its lid is fully open, and
        // leaving before that would lose it.
        for (var i = 0; i < room.lstView.Count; i++)
            if (room.lstView[i] is { tweenMove.IsActive: true } or { tweenOpen.IsActive: true }) return BotChoice.Wait;
        if (room.turnOpen == 0 && _reach.CanPress(room.btn_GetReward)) return BotChoice.Press(room.btn_GetReward!);
        // Paid boxes are closed and may be picked; before a turn is paid every box stands open.
        if (PickableBox(room) is { } box) return BotChoice.Press(box, reward: true);
        if (room.turnOpen == LuckyPrizeFrame.AMOUNT_GET_REWARD && !Has(Done.Advert) && _rollA < _persona.AdvertChance * 2 && _reach.CanPress(room.btn_GetAdsReward))
        {
            _done |= Done.Advert;
            return BotChoice.Press(room.btn_GetAdsReward!);
        }
        return Leave(room);
    }

    private Button? PickableBox(LuckyPrizeFrame room)
    {
        var boxes = room.lstView;
        if (boxes.Count == 0) return null;
        var start = _random.Range(0, boxes.Count);
        for (var k = 0; k < boxes.Count; k++)
        {
            var box = boxes[(start + k) % boxes.Count];
            if (box.CanGetReward && !box.isOpen && _reach.CanPress(box.btnClick)) return box.btnClick;
        }
        return null;
    }

    /// <summary>The screen's close-like button, or a wait when none is in reach.</summary>
    private BotChoice Leave(FrameBase screen)
    {
        _reach.Collect(screen.SceneObject, _buttons);
        var exit = ReachableButtons.Exit(_buttons);
        return exit is null ? BotChoice.Wait : BotChoice.Press(exit);
    }

    /// <summary>A screen the bot has no habits for: its close-like button, else the first button in reach.</summary>
    private BotChoice AnyWayOut(FrameBase screen)
    {
        _reach.Collect(screen.SceneObject, _buttons);
        var exit = ReachableButtons.Exit(_buttons) ?? (_buttons.Count > 0 ? _buttons[0] : null);
        return exit is null ? BotChoice.Wait : BotChoice.Press(exit);
    }

    /// <summary>
    /// What to try when nothing has moved on for a while, after the back key did not help: the
    /// <paramref name="attempt"/>th try restarts a level that stopped answering, a later one skips it
    /// through the game panel's skip (for an advert), as a player would; elsewhere the top screen's way out.
    /// </summary>
    public Button? Unstick(List<ScreenLayer> layers, int attempt)
    {
        if (layers.Count == 0) return null;
        if (layers[0].Owner is GamePanel panel)
        {
            if (attempt >= 3 && _reach.CanPress(panel.btn_Skip)) { SkipsAsked++; return panel.btn_Skip; }
            return _reach.CanPress(panel.btn_Replay) ? panel.btn_Replay : null;
        }
        if (layers[0].Owner is FrameBase screen) return AnyWayOut(screen).Button;
        _reach.Collect(layers[0].Root, _buttons);
        return ReachableButtons.Exit(_buttons);
    }

    private bool Has(Done what) => (_done & what) != 0;
}
