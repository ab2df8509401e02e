using System.Numerics;
using Brim.Base.Events;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The weapon bar of the game panel: from the fifth level on it offers one random weapon per level; a
/// watched rewarded advert flies the weapon to the hero, who gains its starting power once more.
/// </summary>
public sealed class GamePanelWeapon : Component, IKeptScreenPart
{
    public const string HERO_BUSY = "Hero is attacking";
    public const string ADS_NOT_READY = "Ads are not ready";
    /// <summary>Levels passed before the bar appears.</summary>
    public const int LEVELS_BEFORE_BAR = 3;

    public List<Weapon> lstWeapon = new();
    public Image? icon;
    public Button? btnWeapon;
    public SceneObject? obj;
    public Weapon? weapon;

    private readonly Action<EventKey.LoadLevel> _onLoadLevel;

    public GamePanelWeapon() => _onLoadLevel = ListennerLoadLevel;

    public Button? BtnWeapon => btnWeapon;

    protected override void Awake() => btnWeapon?.OnClick.AddListener(ButtonWeapon);

    protected override void OnEnable() => EventDispatcher.AddListener(_onLoadLevel);

    protected override void OnDisable() => EventDispatcher.RemoveListener(_onLoadLevel);

    protected override void Start()
    {
        SetupDisplay();
        SetUp();
    }

    void IKeptScreenPart.PutAway() { }

    // The bar and its picture are put back with the panel's objects; the offer is drawn again at the next start.
    void IKeptScreenPart.ResetForShowing()
    {
        weapon = null;
        StartAgainWhenEnabled();
    }

    public void ListennerLoadLevel(EventKey.LoadLevel evt)
    {
        SetupDisplay();
        SetUp();
    }

    public void SetupDisplay() => obj?.SetActive((DataManager.Instance?.PlayerData.Level ?? 0) > LEVELS_BEFORE_BAR);

    public void SetUp()
    {
        if (lstWeapon is null || lstWeapon.Count == 0) return;
        weapon = lstWeapon[Engine.Random.Range(0, lstWeapon.Count)];
        if (icon is not null) icon.OverrideSprite = GamePictures.Find(weapon.Icon);
    }

    public void ButtonWeapon()
    {
        var hero = GamePlayManager.Instance?.Hero;
        if (hero is null || !hero.IsAlive() || hero.status is not (HeroMain.Status.HELLO or HeroMain.Status.IDLE))
        {
            TextNotify.Show(HERO_BUSY);
            return;
        }
        var evt = GameEvent.Create("rewarded_video").Add("placement", "ButtonWeapon");
        LevelUiLinks.ShowRewarded(OnRewarded, evt, "ButtonWeapon");
    }

    private void OnRewarded(bool success)
    {
        if (!success)
        {
            TextNotify.Show(ADS_NOT_READY);
            return;
        }
        var hero = GamePlayManager.Instance?.Hero;
        var offered = weapon;
        obj?.SetActive(false);
        if (hero is null || !hero.IsAlive() || offered is null) return;
        var from = IconCentre();
        var to = ScreenPoint(hero.Transform.Position, false);
        LevelUiLinks.Fly(icon?.OverrideSprite ?? icon?.Sprite, from, to, () =>
        {
            if (hero.IsAlive()) hero.GetWeapon(offered, hero.Power);
        });
    }

    /// <summary>The middle of the offered weapon's picture on the button, in screen points: where its flight starts.</summary>
    public Vector2 IconCentre()
    {
        if ((icon?.Transform ?? Transform) is not RectTransform rect) return ScreenPoint(Transform.Position, true);
        var (min, max) = rect.CanvasBounds();
        return ScreenPoint((min + max) * 0.5f, true);
    }

    // The bar lives on the panel's canvas, the hero in the level's world; both meet in screen points.
    private Vector2 ScreenPoint(Vector2 position, bool onCanvas)
    {
        if (onCanvas)
        {
            var canvas = GetComponentInParent<Canvas>();
            return canvas is null ? position : canvas.RootCanvas.CanvasToScreen(position);
        }
        return Camera.Main is { } cam ? cam.WorldToScreenPoint(position) : position;
    }
}
