using System.Globalization;
using Brim.Base.Events;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// A counter of one item of the inventory: its labels run to the new amount whenever the inventory
/// changes, and the shop button beside it opens the shop (or the lucky-prize room for keys).
/// </summary>
public sealed class ItemListener : Component
{
    private const float TIME_COUNT = 0.5f;

    public ItemID itemID = ItemID.COIN;
    public Label? txt_Amount;
    public Label? txt_Amount2;
    public string format = "#,##0";
    public Button? btn_Shop;
    public int cur_int;
    private Tween? tween;

    private readonly Action<EventKey.IteamChange> _onItemChange;
    private readonly Action<int> _writeStep;
    private readonly Action _onShop;
    private readonly Action _settleOnTarget;
    private int _target;
    private bool _started;
    private int _written = int.MinValue;

    public ItemListener()
    {
        _onItemChange = EvtItemChange;
        _writeStep = Write;
        _onShop = OnShop;
        _settleOnTarget = SettleOnTarget;
    }

    protected override void Awake() => btn_Shop?.OnClick.AddListener(_onShop);

    protected override void OnEnable()
    {
        EventDispatcher.AddListener(_onItemChange);
        // Amounts may have changed while the counter was hidden and not listening.
        if (_started) Settle(CurrentAmount());
    }

    protected override void Start()
    {
        _started = true;
        Settle(CurrentAmount());
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(_onItemChange);
        Extentions.CheckKillTween(tween, true);
    }

    protected override void OnDestroy() => btn_Shop?.OnClick.RemoveListener(_onShop);

    private void EvtItemChange(EventKey.IteamChange change)
    {
        Extentions.CheckKillTween(tween, true);
        var target = CurrentAmount();
        if (target == cur_int) return;
        // A count still running was completed above, so one field holds the amount the new one ends on;
        // and the counter alone holds its count, so the last one counts again.
        _target = target;
        tween = Engine.Tweens.FromToInt(_writeStep, cur_int, target, TIME_COUNT, tween)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(_settleOnTarget);
    }

    private void SettleOnTarget() => Settle(_target);

    private void OnShop()
    {
        if (GameServices.Of(Engine).Widgets.HasTutorial)
        {
            TextNotify.Show("Can't open Shop !!");
            return;
        }
        if (itemID == ItemID.KEY) GameServices.Of(Engine).Widgets.OpenLuckyPrize?.Invoke();
        else GameServices.Of(Engine).Widgets.OpenShop?.Invoke();
    }

    private int CurrentAmount() => DataManager.Instance?.PlayerData.GetItemSaveByItemId(itemID).amount ?? cur_int;

    private void Settle(int amount)
    {
        cur_int = amount;
        Write(amount);
    }

    // Written into the labels' own buffers: a count running up shows a new number every frame, and the
    // numbers are many (coins run into the hundreds of thousands), so neither a text each nor a kept text per value.
    private void Write(int amount)
    {
        if (amount == _written) return;
        _written = amount;
        Span<char> digits = stackalloc char[64];
        if (!amount.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture))
        {
            var text = amount.ToString(format, CultureInfo.InvariantCulture); // a format longer than the buffer
            if (txt_Amount is not null) txt_Amount.Text = text;
            if (txt_Amount2 is not null) txt_Amount2.Text = text;
            return;
        }
        txt_Amount?.SetText(digits[..length]);
        txt_Amount2?.SetText(digits[..length]);
    }
}
