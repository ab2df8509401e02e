using System.Numerics;
using Brim.Base.Events;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The player's piece. Its status is the level's only input gate: only <see cref="Status.IDLE"/> takes a
/// pick-up or a tap. On a floor it meets the occupants last-listed first, half a second apart, each by its
/// kind's rule, and tells the level manager when a floor is cleared, the level won or lost.
/// </summary>
public sealed partial class HeroMain : CharBase
{
    public enum Status { HELLO = 0, IDLE = 1, ACTION = 2, WIN = 3, DIE = 4 }

    public const float TIME_DELAY_ATTACK = 0.1f;
    public const float NEXT_OCCUPANT_DELAY = 0.5f;
    public const float POWER_COUNT_TIME = 0.5f;
    public const float JUMP_FADE_TIME = 1f;

    public HeroTourch? hr_Tourch;
    public HeroRig? hr_Rig;
    public HeroSound? hr_Sound;
    public readonly List<CharID> lstItem = new();
    public ParticleEffect? ef_Up;
    public ParticleEffect? ef_Down;
    public float speed = 4f;
    public Vector2 spaceTarget = new(-0.35f, 0f);
    public Vector2 spaceTargetE = new(-0.45f, 0f);
    public Status status = Status.IDLE;
    public int Cur_Power;
    public CharID Weapon = CharID.NONE;
    public CharID Weapon_II = CharID.NONE;
    private Tween? tween;

    // The last run and the last pause between occupants, held by the hero alone: once finished, each is
    // started again for the next run or pause instead of a new tween.
    private Tween? _run;
    private Tween? _pause;

    private readonly Action<EventKey.SelectFloor> _onSelectFloor;
    private readonly Action<EventKey.EventSkinChange> _onSkinChange;
    private readonly Action _handleFloor;

    // Made once: the hero runs and fades many times a level, and a new delegate each time would be garbage each time.
    private readonly Action<float> _setOpacity;
    private readonly Action _arrived;
    private Action? _afterMove;

    // One floor is met at a time, one occupant of it after another, and a fight has one enemy: what each
    // step goes on with is kept here for delegates made once, instead of in closures made at every step.
    private readonly Action _floorCleared;
    private readonly Action _occupantMet;
    private readonly Action _meetNext;
    private readonly Action _attackApproached;
    private readonly Action _blowLanded;
    private readonly Action _struckDown;
    private FloorEnemy? _meeting;
    private Action? _afterFloor;
    private CharBase? _met;
    private EnemyNormal? _approached;
    private Action? _afterApproach;
    private EnemyNormal? _struck;
    private string _blowSound = "";
    private Action? _afterBlow;
    private Weapon? _weaponSought;
    private Action? _afterWeapon;
    private Harmful? _harmSought;
    private Action? _afterHarm;
    private CharItem? _itemSought;
    private CharWin? _conditionSought;
    private Action? _afterItem;

    public HeroMain()
    {
        _onSelectFloor = EvtSelectFloor;
        _onSkinChange = EvtHalderChangeSkin;
        _handleFloor = HandleFloor;
        _setOpacity = SetOpacity;
        _arrived = Arrived;
        _floorCleared = FloorCleared;
        _occupantMet = OccupantMet;
        _meetNext = MeetNext;
        _attackApproached = AttackApproached;
        _blowLanded = BlowLanded;
        _struckDown = StruckDown;
    }

    public List<CharID> LstItem => lstItem;
    public Status STTHero => status;
    public bool IsHeroHolder => hr_Tourch?.IsBeingHold ?? false;

    /// <summary>True while the player drags the level's hero.</summary>
    public static bool IsAnyHeroHeld => GamePlayManager.HasInstance && GamePlayManager.Instance!.Hero is { } h && h.IsAlive() && h.IsHeroHolder;

    /// <summary>The skin record of the player's skin, or none when that item is no skin.</summary>
    public SkinItemData? skinData =>
        DataManager.HasInstance ? DataManager.Instance!.GetItemDataByID(DataManager.Instance.PlayerData.SkinID) as SkinItemData : null;

    protected override void Awake()
    {
        if (hr_Tourch is not null)
        {
            hr_Tourch.hero = this;
            hr_Tourch.trainRender?.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener(_onSelectFloor);
        EventDispatcher.AddListener(_onSkinChange);
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onSelectFloor);
        EventDispatcher.RemoveListener(_onSkinChange);
        tween?.Kill();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveListener(_onSelectFloor);
        // The hero is built anew each level: his last run, pause and tween serve the next hero's.
        GiveBack(ref _run);
        GiveBack(ref _pause);
        GiveBack(ref tween);
    }

    private static void GiveBack(ref Tween? kept)
    {
        kept?.Engine.GiveBack(kept);
        kept = null;
    }

    public override void Show(int power, FloorBase? floor)
    {
        base.Show(power, floor);
        Cur_Power = power;
        if (GameServices.Of(Engine).Level.IDSkinTry == ItemID.NONE)
        {
            if (skinData is { } own) hr_Rig?.SetSkin([own.rigSkin]);
        }
        else
        {
            if (DataManager.HasInstance && DataManager.Instance!.GetItemDataByID(GameServices.Of(Engine).Level.IDSkinTry) is SkinItemData tried) hr_Rig?.SetSkin([tried.rigSkin]);
            GameServices.Of(Engine).Level.IDSkinTry = ItemID.NONE;
        }
    }

    public override void SetUpDefault()
    {
        tween?.Kill();
        lstItem.Clear();
        status = Status.IDLE;
        hr_Rig?.DOAnimIDLE(0, true, null);
        Weapon = CharID.NONE;
        Weapon_II = CharID.NONE;
    }

    public void EvtHalderChangeSkin(EventKey.EventSkinChange evt)
    {
        if (DataManager.HasInstance && DataManager.Instance!.GetItemDataByID(evt.IDAfter) is SkinItemData skin) hr_Rig?.SetSkin([skin.rigSkin]);
    }

    public bool Exist(CharID id) => lstItem.Contains(id);

    public void SetUpStatus(Status stt) => status = stt;

    public void SetUpWin()
    {
        tween?.Kill();
        hr_Sound?.PlaySoundWin();
        status = Status.WIN;
        hr_Rig?.DOAnimWin(0, true, null);
    }

    public void SetUpLoser()
    {
        tween?.Kill();
        hr_Sound?.PlaySoundLose();
        status = Status.DIE;
        hr_Rig?.DOAnimLoser(0, false, null);
    }

    public void SetUpIdle()
    {
        tween?.Kill();
        status = Status.IDLE;
        hr_Rig?.DOAnimIDLE(0, true, null);
    }

    private void SetOpacity(float value)
    {
        if (hr_Rig is not null) hr_Rig.Opacity = value;
    }
}
