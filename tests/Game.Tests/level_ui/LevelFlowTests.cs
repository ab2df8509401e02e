/*
 * Plays levels from the drag onto an enemy's floor to the screen that follows and on through its
 * button. A stronger hero reaches the win screen, is paid, sits through an interstitial and lands
 * in the next level; a weaker one reaches the lose screen and replays. Waits are tied to the
 * panels' own delay constants, because their buttons appear late.
 */
namespace Game.Tests.LevelUi;

/// <summary>Whole levels played through the pointer, with the screens the level manager opens on the way.</summary>
public sealed class LevelFlowTests : LevelUiHost
{
    [Fact]
    public void A_level_shows_the_panel_with_the_banner_and_a_won_fight_opens_the_win_screen_which_leads_on()
    {
        StartAds();
        Data.PlayerData.Level = 3;
        var coins = Coins;
        Start(Level(35, T(F((CharID.E_NORMAL, 1)))), 3);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(Ads!.isBannerShowing);
        Assert.Null(Screen<WinPanel>());

        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Screen<WinPanel>() is not null, 15));
        // Level number 3 pays 106, which fits a haul of 100 plus 2 for each level number.
        Assert.Equal("x106", Win.texRewardAmount!.Text);
        Host.RunFor(WinPanel.NEXT_BUTTON_DELAY + 0.1);
        Click(Win.btnNext!);
        Assert.True(Host.RunUntil(() => Coins == coins + 106, 3));
        Host.RunFor(WinPanel.COUNT_WATCH_SECONDS + 0.05);
        Assert.True(AdvertOnScreen, "the way on asks for an interstitial from the third level on");
        // The simulated interstitial runs two seconds, so it can be closed after 2.2.
        Host.RunFor(2.2);
        Assert.True(Sdk.Overlay!.Close());
        Host.Step(2);
        Assert.Equal([3, 4], Loads.Select(l => l.level));
        Assert.StartsWith("LEVEL 5: ", Panel.txt_Description!.Text);
    }

    [Fact]
    public void A_lost_fight_opens_the_lose_screen_whose_replay_starts_over()
    {
        StartAds(fill: false);
        Data.PlayerData.Level = 3;
        Start(Level(5, T(F((CharID.E_NORMAL, 50)))), 3);
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Screen<LosePanel>() is not null, 15));
        Assert.Null(Screen<WinPanel>());
        Host.RunFor(LosePanel.REPLAY_BUTTON_DELAY + 0.1);
        Click(Lose.btnReplay!);
        // With no advert to wait for, the replay has already happened when the click returns.
        Assert.Null(Screen<LosePanel>());
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Equal(5, Hero.Cur_Power);
    }
}
