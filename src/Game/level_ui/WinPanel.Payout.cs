public sealed partial class WinPanel
{
    // One way out per win: a second press while icons are still flying would pay the haul again.
    private bool _leaving;

    public bool IsLeaving => _leaving;

    public void OnBonusCollected(int bonus)
    {
        if (_leaving) return;
        _leaving = true;
        var haul = Haul;
        var reward = new ItemStack(haul.itemID, bonus * haul.amount);
        canShowInter = false;
        var watchedAdvert = bonusPanel?.ActiveReward ?? false;
        LevelUiLinks.Collect(reward, () =>
        {
            DataManager.Instance?.PlayerData.AddItem(reward);
            GameAnalytics.LogEvent(GameEvent.Create("coin_earn").Add("value", reward.amount).Add("position", "win_panel"));
            if (watchedAdvert) GoNextLevel();
            else LevelUiLinks.ShowInterstitial("Next_Level", GoNextLevel);
        });
    }

    public void NextLevel()
    {
        if (_leaving) return;
        _leaving = true;
        var haul = Haul;
        // The flight lands on the counters that outlive the screen, so the way on does not wait for it.
        LevelUiLinks.Collect(haul, () => DataManager.Instance?.PlayerData.AddItem(haul));
        if (canShowInter) LevelUiLinks.ShowInterstitial("Next_Level", GoNextLevel);
        else GoNextLevel();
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
