using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The multiplier bar of the win screen: a cursor sweeps back and forth over seven segments worth
/// 2, 3, 4, 5, 4, 3 and 2 times the haul; the button takes the multiplier under the cursor, after a
/// rewarded advert from the third level on.
/// </summary>
public sealed class XReward : Component
{
    public static readonly int[] MULTIPLIERS = { 2, 3, 4, 5, 4, 3, 2 };
    public const float SELECTED_SCALE = 1.5f;
    /// <summary>Level indices up to this one take the multiplier without an advert.</summary>
    public const int LAST_FREE_LEVEL = 1;

    public ItemStack? baseItemStack;
    public Label? txtXCoin;
    public Slider? slider;
    public float timeLoop = 1f;
    public Button? btnSelect;
    public Curve? curve;
    public Label[] txt_X = Array.Empty<Label>();
    public SceneObject? iconAds;
    public Action<int>? onBonusCollected;
    public int xValue;
    public Tween? sliderTween;
    public bool activeReward;

    private int _shownAmount = -1;
    // The amount texts of the haul they were made for, by multiplier.
    private readonly string?[] _amountTexts = new string?[6];
    private int _textsHaul = -1;
    private readonly Action _updateText;
    private readonly Action<bool> _onRewarded;
    private readonly Action<float> _setSlider;

    public XReward()
    {
        _updateText = UpdateText;
        _onRewarded = OnRewarded;
        _setSlider = v => slider?.Set(v, false);
    }

    public bool ActiveReward => activeReward;

    protected override void Start() => btnSelect?.OnClick.AddListener(SelectBonus);

    protected override void OnDestroy() => LetSweepGo();

    // The last sweep is given back as it stops, so the next sweep (or any float tween) is made in it.
    private void LetSweepGo()
    {
        Extentions.CheckKillTween(sliderTween, false);
        sliderTween?.Engine.GiveBack(sliderTween);
        sliderTween = null;
    }

    public void Show(ItemStack stack)
    {
        SceneObject.SetActive(true);
        if (btnSelect is not null) btnSelect.Interactable = true;
        var level = GamePlayManager.Instance?.levelLoaded ?? 0;
        activeReward = level > LAST_FREE_LEVEL;
        iconAds?.SetActive(activeReward);
        baseItemStack = stack;
        LetSweepGo();
        slider?.Set(0f, false);
        var sweep = Engine.Tweens.FromTo(_setSlider, 0f, 1f, timeLoop).SetLoops(-1, LoopType.Yoyo).OnUpdate(_updateText).SetLink(this);
        sliderTween = curve is null ? sweep.SetEase(Ease.Linear) : sweep.SetEase(curve);
        UpdateText();
    }

    public void Hide()
    {
        Extentions.CheckKillTween(sliderTween, false);
        SceneObject.SetActive(false);
    }

    /// <summary>The segment under a cursor value: seven equal parts, a value of exactly 1 still in the last.</summary>
    public static int Segment(float value)
    {
        var s = (int)(value / (1f / 7f));
        return Math.Clamp(s, 0, MULTIPLIERS.Length - 1);
    }

    public void UpdateText()
    {
        var s = Segment(slider?.Value ?? 0f);
        for (var i = 0; i < txt_X.Length; i++)
        {
            var label = txt_X[i];
            if (label is null) continue;
            var chosen = i == s;
            label.Color = chosen ? Color.Red : Color.White;
            label.Transform.LocalScale = chosen ? new Vector2(SELECTED_SCALE) : Vector2.One;
        }
        xValue = MULTIPLIERS[s];
        // Runs every frame of the sweep: the text changes only when the amount does, and each amount's
        // text is made once per haul (the sweep passes the same four multipliers again and again).
        var haul = baseItemStack?.amount ?? 0;
        var amount = haul * xValue;
        if (txtXCoin is not null && (amount != _shownAmount || txtXCoin.Text is null))
        {
            _shownAmount = amount;
            if (haul != _textsHaul)
            {
                Array.Clear(_amountTexts);
                _textsHaul = haul;
            }
            txtXCoin.Text = xValue < _amountTexts.Length
                ? _amountTexts[xValue] ??= amount.ToString(CultureInfo.InvariantCulture)
                : amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SelectBonus()
    {
        Extentions.CheckKillTween(sliderTween, false);
        if (!activeReward)
        {
            Collect();
            return;
        }
        var evt = GameEvent.Create("rewarded_video").Add("placement", "SelectBonus");
        LevelUiLinks.ShowRewarded(_onRewarded, evt, "SelectBonus");
    }

    private void OnRewarded(bool success)
    {
        if (success) Collect();
    }

    private void Collect()
    {
        if (btnSelect is not null) btnSelect.Interactable = false;
        onBonusCollected?.Invoke(xValue);
    }
}
