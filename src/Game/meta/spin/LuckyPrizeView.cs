using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>One box of the lucky-prize room: its prize, its lid and whether it may be picked.</summary>
public sealed class LuckyPrizeView : Component
{
    private const float LID_SECONDS = 0.5f;
    private const float MOVE_SECONDS = 1f;

    public ItemStackView? itemStackView;
    public SceneObject? objDisable;
    public Transform? lockObj;
    public bool isOpen;
    public Button? btnClick;
    public LuckyPrizeFrame? lpFrame;
    public Vector2 orgPosition;
    public Tween? tweenMove;
    public Tween? tweenOpen;

    public ItemStack? Model => itemStackView?.Model;

    /// <summary>True while the box may be picked.</summary>
    public bool CanGetReward => objDisable is null || !objDisable.ActiveSelf;

    protected override void Awake()
    {
        isOpen = false;
        orgPosition = Transform.LocalPosition;
        btnClick?.OnClick.AddListener(OnClick);
    }

    protected override void OnDisable()
    {
        Extentions.CheckKillTween(tweenMove, false);
        Extentions.CheckKillTween(tweenOpen, false);
    }

    public void Show(ItemStack itemStack) => itemStackView?.Show(itemStack);

    /// <summary>Opens or closes the lid; nothing happens, and no callback runs, when it is already so.</summary>
    public void SetOpen(bool open, Action? callback = null)
    {
        if (isOpen == open) return;
        isOpen = open;
        Extentions.CheckKillTween(tweenOpen, false);
        if (lockObj is null) { callback?.Invoke(); return; }
        tweenOpen = lockObj.ScaleTo(open ? 0f : 1f, LID_SECONDS).SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(callback);
    }

    /// <summary>Moves the box to its own place, or to the middle of the room.</summary>
    public void Move(bool On, Action? callback = null)
    {
        Extentions.CheckKillTween(tweenMove, false);
        tweenMove = Transform.MoveLocalTo(On ? orgPosition : Vector2.Zero, MOVE_SECONDS).SetLink(this, LinkBehaviour.KillOnDisable).OnComplete(callback);
    }

    public void SetDisable(bool LockView) => objDisable?.SetActive(LockView);

    public void OnClick()
    {
        if (!CanGetReward || isOpen) return;
        lpFrame?.HalderReward(this);
    }
}
