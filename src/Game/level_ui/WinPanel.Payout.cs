using Platform.Tweens;

public sealed partial class WinPanel
{
    /// <summary>How long the coin counter is watched counting the paid haul up before the next level.</summary>
    public const float COUNT_WATCH_SECONDS = 0.6f;

    // One way out per win: a second press while icons are still flying would pay the haul again.
    private bool _leaving;
    private Tween? _countWatch;
    private readonly Action _goNextLevel;
    private readonly Action _interstitialThenNext;
    private readonly Action _payoutLanded;
    private ItemStack? _payout;
    private bool _payoutReported;
    private Action? _afterPayout;

    public bool IsLeaving => _leaving;

    public void OnBonusCollected(int bonus)
    {
        if (_leaving) return;
        _leaving = true;
        var haul = Haul;
        canShowInter = false;
        var watchedAdvert = bonusPanel?.ActiveReward ?? false;
        Pay(new ItemStack(haul.itemID, bonus * haul.amount), reported: true, watchedAdvert ? _goNextLevel : _interstitialThenNext,
            bonusPanel?.txtXCoin?.Transform ?? PayPoint);
    }

    public void NextLevel()
    {
        if (_leaving) return;
        _leaving = true;
        Pay(Haul, reported: false, canShowInter ? _interstitialThenNext : _goNextLevel, PayPoint);
    }

    // One payout per win (the screen leaves once), so what it pays and where it goes next wait in fields
    // for the cached landing delegate instead of a closure per press.
    private void Pay(ItemStack reward, bool reported, Action next, Platform.Scenes.Transform from)
    {
        _payout = reward;
        _payoutReported = reported;
        _afterPayout = next;
        LevelUiLinks.CollectFrom(reward, from, _payoutLanded);
    }

    private void PayoutLanded()
    {
        var reward = _payout!;
        DataManager.Instance?.PlayerData.AddItem(reward);
        if (_payoutReported) GameAnalytics.LogEvent(GameAnalytics.Reused("coin_earn").Add("value", reward.amount).Add("position", "win_panel"));
        AfterCount(_afterPayout!);
    }

    // The way on waits until the coins have landed and the counter has counted them up, in view.
    private void AfterCount(Action next)
    {
        Extentions.CheckKillTween(_countWatch, false);
        _countWatch = Engine.Tweens.DelayedCall(COUNT_WATCH_SECONDS, next).SetLink(this, LinkBehaviour.KillOnDisable);
    }

    public void GoHome()
    {
        if (_leaving) return;
        _leaving = true;
        LevelUiLinks.ShowInterstitial("Back_Home", null);
        Hide(null, false);
        LevelUiLinks.LoadScene(GameScene.ByIndex.Home);
    }

    private void GoNextLevel()
    {
        GamePlayManager.Instance?.NextLevel();
        Hide(null, false);
    }
}
