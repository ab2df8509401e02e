using Brim.Base.Events;
using Platform.Scenes;
using Platform.UI;

/// <summary>One day card of the daily rewards: its coin reward and the look of its state.</summary>
public sealed class DailyView : Component
{
    private static readonly int[] ClaimLook = { 0 };
    private static readonly int[] WaitLook = { 1 };

    public Button? btn_Buy;
    public int Index;
    public ItemStackView? itemStackV;
    public SceneObject? disPlay;
    public SceneObject? tickV;
    public DisplayObjects? btn_Stt;
    public DailyFrame? dailyFrame;
    public DailyFrame.Status status;
    public ItemStack reward = new(ItemID.COIN, 0);

    private Action? _onClaimed;

    protected override void Awake()
    {
        _onClaimed = Claimed;
        btn_Buy?.OnClick.AddListener(OnClaim);
    }

    /// <summary>Keeps the reward and state; only coin rewards are shown, other cards keep their previous look.</summary>
    public void Show(ItemStack itemStack, DailyFrame.Status status)
    {
        reward = itemStack;
        this.status = status;
        if (itemStack.itemID != ItemID.COIN) return;
        itemStackV?.Show(itemStack);
        Show();
    }

    public void Show()
    {
        switch (status)
        {
            case DailyFrame.Status.NOACTIVE: Look(false, false, true, WaitLook); break;
            case DailyFrame.Status.ACTIVE: Look(false, false, true, ClaimLook); break;
            case DailyFrame.Status.RECEIVED: Look(true, true, false, ClaimLook); break;
            case DailyFrame.Status.MISS: Look(true, false, false, ClaimLook); break;
        }
    }

    /// <summary>Claims today's reward: it flies to the counter, and when it lands it is paid and the day recorded.</summary>
    public void OnClaim()
    {
        if (status != DailyFrame.Status.ACTIVE) return;
        // The claim is recorded at the press: a second press during the flight, or a press after the screen
        // was closed and opened again while the icons still fly, finds the day already received.
        status = DailyFrame.Status.NONE;
        if (DataManager.HasInstance) DataManager.Instance!.PlayerData.DailySave.AddIndexDay(Index);
        MetaRewards.Collect(reward, MetaRewards.ScreenPoint(btn_Buy?.Transform ?? Transform), "daily_reward", _onClaimed);
    }

    private void Claimed()
    {
        status = DailyFrame.Status.RECEIVED;
        Show();
        EventDispatcher.Dispatch(new EventKey.DailyChange());
    }

    private void Look(bool overlay, bool tick, bool button, int[] buttonLook)
    {
        disPlay?.SetActive(overlay);
        tickV?.SetActive(tick);
        btn_Buy?.SceneObject.SetActive(button);
        btn_Stt?.Active(buttonLook);
    }
}
