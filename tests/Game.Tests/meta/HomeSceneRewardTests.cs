/*
 * Starts the whole game on a headless host with a prepared save, then presses the home screen's
 * buttons as a player would. LaunchHome must come first, since Open, Close and the amounts read
 * singletons that start-up creates. Time moves only when a test steps the host, which lets it
 * close a screen at a chosen moment of a flight or a spin. DrawRank turns the UI's drawing order
 * into a number, so a test can tell that a notice lies above a screen and is not merely active.
 */
using Game.Tests.Shell;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Meta;

/// <summary>
/// The home scene's screens as a player meets them, built by the game's own start-up: notices seen over any
/// screen, and rewards that survive a screen closed while their icons fly or the wheel turns.
/// </summary>
public sealed class HomeSceneRewardTests : IDisposable
{
    private readonly ShellRun _run = new();

    public void Dispose()
    {
        // The pending level is static and would outlive this run, sending a later test's game to
        // the wrong level.
        GamePlayManager.levelPending = 0;
        _run.Dispose();
    }

    private HomeFrame LaunchHome(Action<PlayerData>? shape = null)
    {
        // A player past the first level whose skin lesson is done, so no lesson covers the screens.
        var player = new PlayerData { Level = 3 };
        // The caller's changes go in before the save is written, because start-up takes the player
        // from that file.
        shape?.Invoke(player);
        new SaveFile(_run.DataDir).Save(player);
        _run.Launch();
        _run.Engine.Settings.SetInt(HomeFrame.SHOP_TUTORIAL_KEY, 1);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveSceneIndex == GameScene.ByIndex.Home, 10));
        _run.Host.Step(3);
        return FrameManager.Instance!.GetFrame<HomeFrame>()!;
    }

    /// <summary>
    /// Runs 0.6 seconds after the press so that the screen can finish opening, then checks that it
    /// is really visible. It can be used again to reopen a closed screen.
    /// </summary>
    private T Open<T>(Button? button) where T : FrameBase
    {
        button!.OnClick.Invoke();
        _run.Host.RunFor(0.6);
        var screen = FrameManager.Instance!.GetFrame<T>()!;
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        return screen;
    }

    private void Close(FrameBase screen)
    {
        var closes = new List<ButtonClose>();
        screen.SceneObject.GetComponentsInChildren(closes);
        // Uses the first close button found under the screen; a screen without one fails here with
        // an index error.
        closes[0].btn_Close!.OnClick.Invoke();
        _run.Host.RunFor(0.6);
        Assert.False(screen.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// An item the player has never held may have no save entry, which counts as 0.
    /// </summary>
    private static int Amount(ItemID item) => DataManager.Instance!.PlayerData.GetItemSaveByItemId(item)?.amount ?? 0;

    private static int Coins => Amount(ItemID.COIN);

    // The drawing batch an object is drawn in, as its rank among the scene's batches (higher draws later, on top).
    private int DrawRank(SceneObject obj)
    {
        // A nested canvas is not a batch of its own, so the climb goes up to the canvas that sorts
        // for it. An object in no batch throws instead of getting a rank, so something undrawn
        // cannot pass a comparison.
        var canvas = obj.GetComponentInParent<Canvas>()!;
        while (!canvas.IsSortingRoot) canvas = canvas.ParentCanvas!;
        var batches = UiSystem.For(_run.Engine).Batches;
        for (var i = 0; i < batches.Count; i++) if (ReferenceEquals(batches[i], canvas)) return i;
        throw new InvalidOperationException($"{obj.Name} is in no drawn batch.");
    }

    [Theory]
    [InlineData("btn_Setting")]
    [InlineData("btn_DailyReward")]
    [InlineData("btn_Quest")]
    [InlineData("btn_Spin")]
    [InlineData("btn_LuckyPrize")]
    [InlineData("btn_Skin")]
    [InlineData("btn_LevelBonus")]
    [InlineData("btn_Library")]
    public void A_notice_raised_over_any_home_screen_is_shown_on_top_of_it(string button)
    {
        // The button is found by field name through reflection, so renaming a field in HomeFrame
        // breaks this at run time, not when compiling.
        var home = LaunchHome();
        ((Button)typeof(HomeFrame).GetField(button)!.GetValue(home)!).OnClick.Invoke();
        _run.Host.RunFor(0.6);
        // Single also checks that the button opened exactly one screen besides home.
        var screen = FrameManager.Instance!.lstFrameReleases.Single(f => f is not HomeFrame && f.SceneObject.ActiveInHierarchy);

        TextNotify.Show("Cant buy skin !!");
        _run.Host.Step();

        var notice = TextNotify.Instance!.txt_Notify!;
        Assert.True(notice.SceneObject.ActiveInHierarchy);
        Assert.Equal("Cant buy skin !!", notice.Text);
        // Strictly greater: a notice in the same batch as the screen would have an equal rank and
        // fail.
        Assert.True(DrawRank(notice.SceneObject) > DrawRank(screen.SceneObject));
    }

    [Fact]
    public void Pressing_spin_on_a_turning_wheel_says_so_where_the_player_sees_it()
    {
        // Dates the last free spin 301 seconds back, so that a free one is ready when the wheel
        // opens.
        var home = LaunchHome(p => p.SpinSave.str_timeStart = SaveDates.Write(_run.Clock.Now.AddSeconds(-301)));
        var spin = Open<SpinFrame>(home.btn_Spin);

        spin.btn_FreeSpin!.OnClick.Invoke();
        // No frame runs between the two presses, so the second one meets a wheel that has just
        // been set turning.
        spin.btn_AdsSpin!.OnClick.Invoke();
        _run.Host.Step();

        var notice = TextNotify.Instance!.txt_Notify!;
        Assert.True(notice.SceneObject.ActiveInHierarchy);
        Assert.Equal("The wheel is spinning !", notice.Text);
        Assert.True(DrawRank(notice.SceneObject) > DrawRank(spin.SceneObject));
    }

    [Fact]
    public void A_daily_reward_claimed_then_pressed_again_after_reopening_during_its_flight_pays_once()
    {
        var home = LaunchHome();
        var daily = Open<DailyFrame>(home.btn_DailyReward);
        var coins = Coins;
        var reward = daily.lstReward[0].amount;

        daily.lstDailyView[0].btn_Buy!.OnClick.Invoke();
        _run.Host.Step();
        Close(daily);
        daily = Open<DailyFrame>(home.btn_DailyReward);
        // Closing and reopening take about 1.2 seconds of game time, with the first reward's icons
        // still on their way. The claim must already be on record by then, or this press would pay
        // a second time.
        daily.lstDailyView[0].btn_Buy!.OnClick.Invoke();
        _run.Host.RunFor(3);

        Assert.Equal(coins + reward, Coins);
        Assert.Equal(new[] { 0 }, DataManager.Instance!.PlayerData.DailySave.lstIndexReceived);
        Assert.Equal(DailyFrame.Status.RECEIVED, daily.lstDailyView[0].status);
    }

    [Fact]
    public void Closing_the_wheel_mid_spin_pays_the_prize_under_the_arrow_and_the_free_spin_stays_taken()
    {
        var home = LaunchHome(p => p.SpinSave.str_timeStart = SaveDates.Write(_run.Clock.Now.AddSeconds(-301)));
        var spin = Open<SpinFrame>(home.btn_Spin);
        // The prize is not known yet, so the amount of each item on the wheel is noted. Several
        // slots may hold the same item, and ToDictionary throws on a repeated key, hence Distinct.
        var before = spin.lstView.Select(v => v.Model!.itemID).Distinct().ToDictionary(id => id, Amount);

        spin.btn_FreeSpin!.OnClick.Invoke();
        _run.Host.RunFor(2);
        Close(spin);
        // Read after closing, when the prize is settled; the 3 seconds that follow give it time to
        // reach the player's items.
        var prize = spin.arrow!.ViewCol!.Model!;
        _run.Host.RunFor(3);

        Assert.False(DataManager.Instance!.PlayerData.SpinSave.CanGetFree());
        Assert.Equal(before[prize.itemID] + prize.amount, Amount(prize.itemID));
    }
}
