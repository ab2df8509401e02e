using Platform.UI;

/// <summary>
/// The rating screen: the player lights one to five stars and confirms. Low ratings get a thank-you
/// notice. Every showing starts unlit with the confirm button off, so an old choice is never confirmed.
/// </summary>
public sealed class RatePanel : FrameBase
{
    private const int GOOD_RATING = 4;
    public const string THANKS = "Thanks for your support !!";

    public Button? btn_Rate;
    public List<RateStar> lstRateStar = new();
    public int rate;

    protected override void Start()
    {
        for (var i = 0; i < lstRateStar.Count; i++) lstRateStar[i].Init(OnSelect);
        btn_Rate?.OnClick.AddListener(OnRate);
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (btn_Rate is not null) btn_Rate.Interactable = false;
        for (var i = 0; i < lstRateStar.Count; i++) lstRateStar[i].Show();
    }

    public void OnSelect(int index)
    {
        rate = index;
        if (btn_Rate is not null) btn_Rate.Interactable = true;
        for (var i = 0; i < lstRateStar.Count; i++)
            if (lstRateStar[i].Index > index) lstRateStar[i].Active(false);
        for (var i = 0; i < lstRateStar.Count; i++)
            if (lstRateStar[i].Index <= index) lstRateStar[i].Active(true);
    }

    /// <summary>Thanks a low rating; a high one would lead to the store's review, which the desktop has none of.</summary>
    public void OnRate()
    {
        if (rate < GOOD_RATING) TextNotify.Show(THANKS);
        Hide(null, false);
    }
}
