/*
 * Covers what the lose screen's replay, skip and home buttons do with and without an advert.
 * LoseLevel brings the screen up, then a button is clicked and the outcome is read from the
 * player's level, the recorded loads and the active scene. The last case builds the home screen's
 * frame layer instead and follows the bonus offer through GamePlayManager.levelPending, the static
 * value that carries the chosen level into the game scene.
 */
namespace Game.Tests.LevelUi;

/// <summary>The lose screen's three ways on, and the bonus-level offer of the home screen.</summary>
public sealed class LosePanelTests : LevelUiHost
{
    private static readonly LevelData TwoEnemies = Level(35, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 500))));

    /// <summary>
    /// Declares the loss directly instead of playing a fight. The screen opens only after
    /// LOSE_BEAT, so the wait and the extra step must come before it is read. On return the replay
    /// button is still hidden.
    /// </summary>
    private void LoseLevel(int number)
    {
        Data.PlayerData.Level = number;
        Start(TwoEnemies, number);
        Manager!.SetUpLoser();
        Host.RunFor(GamePlayManager.LOSE_BEAT);
        Host.Step();
        Assert.True(Lose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Replay_appears_three_seconds_after_the_screen()
    {
        LoseLevel(4);
        // The two waits look 0.2 s before and 0.2 s after the moment the button is due.
        Host.RunFor(LosePanel.REPLAY_BUTTON_DELAY - 0.2);
        Assert.False(Lose.btnReplay!.SceneObject.ActiveSelf);
        Host.RunFor(0.4);
        Assert.True(Lose.btnReplay.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_passes_the_level_only_after_a_watched_advert(bool watched)
    {
        StartAds();
        LoseLevel(4);
        Click(Lose.btnSkip!);
        Assert.Equal("skiplevel", Assert.Single(Logged("rewarded_video")).GetProperty("params").GetProperty("placement").GetString());
        FinishAdvert(watched);
        Assert.Equal(watched ? 5 : 4, Data.PlayerData.Level);
        // An advert that was not watched leaves the lose screen up, so the player can still choose
        // another way on.
        Assert.Equal(!watched, Lose.SceneObject.ActiveSelf);
        Assert.Equal(watched ? [4, 5] : [4], Loads.Select(l => l.level));
    }

    [Fact]
    public void Replay_waits_for_the_interstitial_then_restarts_the_level()
    {
        StartAds();
        LoseLevel(4);
        Host.RunFor(LosePanel.REPLAY_BUTTON_DELAY + 0.1);
        // A power other than 35 shows below that the level really was set up afresh.
        Hero.Cur_Power = 3;
        Click(Lose.btnReplay!);
        Assert.True(AdvertOnScreen);
        // The restart waits for the advert to close, so the lose screen is still up beneath it.
        Assert.True(Lose.SceneObject.ActiveSelf);
        Host.RunFor(2.2);
        Assert.True(Sdk.Overlay!.Close());
        Host.Step(2);
        Assert.False(Lose.SceneObject.ActiveSelf);
        Assert.Equal(35, Hero.Cur_Power);
        Assert.Single(Loads);
    }

    [Fact]
    public void Replay_with_no_interstitial_ready_restarts_at_once()
    {
        StartAds(fill: false);
        LoseLevel(4);
        Host.RunFor(LosePanel.REPLAY_BUTTON_DELAY + 0.1);
        Click(Lose.btnReplay!);
        Assert.False(Lose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Home_loads_the_home_scene()
    {
        StartAds(fill: false);
        LoseLevel(4);
        Click(Lose.btnHome!);
        Assert.True(Host.RunUntil(() => ActiveSceneIndex == GameScene.ByIndex.Home, 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bonus_offer_starts_the_bonus_level_only_after_a_watched_advert(bool watched)
    {
        StartAds();
        // Level 7 serves as a marker: a watched advert replaces it with the bonus level, an
        // unwatched one leaves it alone.
        GamePlayManager.levelPending = 7;
        var manager = FrameLayer.Build(Engine.Scenes.ActiveScene, FrameTemplates.HOME_FOLDER, null);
        Host.Step();
        var offer = manager.Push<LevelBonusFrame>()!;
        Host.RunFor(0.5);
        Click(offer.btnPlay!);
        Assert.Equal("LevelBonus", Assert.Single(Logged("rewarded_video")).GetProperty("params").GetProperty("placement").GetString());
        FinishAdvert(watched);
        if (watched)
        {
            Assert.Equal(GamePlayManager.LevelBonus, GamePlayManager.levelPending);
            Assert.True(Host.RunUntil(() => ActiveSceneIndex == GameScene.ByIndex.Game, 3));
        }
        else
        {
            Assert.Equal(7, GamePlayManager.levelPending);
            Assert.True(offer.SceneObject.ActiveSelf);
            // One more second gives a scene change that should not happen the time to show itself.
            Host.RunFor(1);
            Assert.NotEqual(GameScene.ByIndex.Game, ActiveSceneIndex);
        }
    }
}
