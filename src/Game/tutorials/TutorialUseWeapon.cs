using Platform.Scenes;
using Platform.Graphics;
using Platform.UI;

/// <summary>
/// Points at the game panel's weapon button while the hero waits. Taking the weapon or tapping anywhere
/// else ends it, and either way it is never asked for again.
/// </summary>
public sealed class TutorialUseWeapon : PointerTutorial
{
    public const string DONE_KEY = "TutorialUseWeapon";
    public const string TEXT_TAKE = "Take the weapon to double your power";

    // The fingertip at the button's right edge, level with the weapon's picture, the hand turned to lie
    // to the right: clear of the button's own words under the picture.
    private static readonly System.Numerics.Vector2 FingerAt = new(96f, 30f);
    private const float HAND_TURN = 90f;

    public Button? backGround;
    public Button? btnUseWeapon;

    private readonly Action _done;
    private bool _finished;

    public TutorialUseWeapon() => _done = Done;

    protected override void Awake() => backGround?.OnClick.AddListener(_done);

    public override void Show(Action? callBack)
    {
        base.Show(callBack);
        btnUseWeapon = FrameManager.Instance?.GetFrame<GamePanel>()?.gamepanelWeapon?.btnWeapon;
        if (btnUseWeapon is not null)
        {
            btnUseWeapon.OnClick.AddListener(_done);
            SetUIHighlight(btnUseWeapon.SceneObject, true);
            PointAt(btnUseWeapon.Transform, FingerAt, HAND_TURN);
        }
        Say(TEXT_TAKE);
        if (GamePlayManager.Instance?.Hero is { } hero && hero.IsAlive()) hero.status = HeroMain.Status.HELLO;
    }

    public void Done()
    {
        if (_finished) return;
        _finished = true;
        btnUseWeapon?.OnClick.RemoveListener(_done);
        PointHome(SortingLayers.Tutorial);
        Say(null);
        Engine.Settings.SetInt(DONE_KEY, 1);
        if (btnUseWeapon is not null) SetUIHighlight(btnUseWeapon.SceneObject, false);
        if (GamePlayManager.Instance?.Hero is { } hero && hero.IsAlive()) hero.status = HeroMain.Status.IDLE;
        callback?.Invoke();
    }

    // Replaced before it was answered: the weapon button must not keep calling into a dead tutorial.
    public override void Withdraw()
    {
        btnUseWeapon?.OnClick.RemoveListener(_done);
        if (!_finished && btnUseWeapon.IsAlive()) SetUIHighlight(btnUseWeapon!.SceneObject, false);
        _finished = true;
        base.Withdraw();
    }
}
