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

    public bool IsLeaving => _leaving;

    public void OnBonusCollected(int bonus)
    {
        if (_leaving) return;
        _leaving = true;
        var haul = Haul;
        var reward = new ItemStack(haul.itemID, bonus * haul.amount);
        canShowInter = false;
        var watchedAdvert = bonusPanel?.ActiveReward ?? false;
        LevelUiLinks.CollectFrom(reward, bonusPanel?.txtXCoin?.Transform ?? PayPoint, () =>
        {
            DataManager.Instance?.PlayerData.AddItem(reward);
            GameAnalytics.LogEvent(GameEvent.Create("coin_earn").Add("value", reward.amount).Add("position", "win_panel"));
            AfterCount(watchedAdvert ? _goNextLevel : _interstitialThenNext);
        });
    }

    public void NextLevel()
    {
        if (_leaving) return;
        _leaving = true;
        var haul = Haul;
        var withInterstitial = canShowInter;
        LevelUiLinks.CollectFrom(haul, PayPoint, () =>
        {
            DataManager.Instance?.PlayerData.AddItem(haul);
            AfterCount(withInterstitial ? _interstitialThenNext : _goNextLevel);
        });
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
