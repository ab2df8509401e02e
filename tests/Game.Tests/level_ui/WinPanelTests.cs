/*
 * Follows a win from the level manager to the coins on the counter and the next level. WinLevel
 * must run first: it stores the coin count that Paid is measured from and waits for the screen to
 * open. SweepTo then parks the multiplier cursor over a wanted segment before a click. Coins and
 * keys are credited when their icons land, so payment is awaited with RunUntil or a wait longer
 * than FlightSeconds. Loads and the logged events show what followed.
 */
using Platform.UI;

namespace Game.Tests.LevelUi;

/// <summary>The win screen: the haul and the multiplier bar, the next and home buttons, keys and milestone skins.</summary>
public sealed class WinPanelTests : LevelUiHost
{
    /// <summary>
    /// One weak enemy is enough, since WinLevel declares the win without a fight.
    /// </summary>
    private static readonly LevelData OneEnemy = Level(35, T(F((CharID.E_NORMAL, 1))));

    /// <summary>
    /// Set by WinLevel, so Paid means nothing before that call.
    /// </summary>
    private int _coinsBefore;

    private XReward Bar => Win.bonusPanel!;

    /// <summary>Coins gained since the win.</summary>
    private int Paid => Coins - _coinsBefore;

    /// <summary>Plays level <paramref name="number"/> of a player who reached it and lets the level manager declare the win.</summary>
    private void WinLevel(int number)
    {
        _coinsBefore = Coins;
        // The bonus number is not a step in the player's progress, so a player at level 3 stands
        // in for that case.
        Data.PlayerData.Level = number == GamePlayManager.LevelBonus ? 3 : number;
        Start(OneEnemy, number);
        Manager!.SetUpWin();
        // The screen opens only after WIN_BEAT; the extra step lets it come up before anything is
        // read.
        Host.RunFor(GamePlayManager.WIN_BEAT);
        Host.Step();
    }

    /// <summary>Lets the sweep run until the cursor is over <paramref name="segment"/>.</summary>
    private void SweepTo(int segment) =>
        Assert.True(Host.RunUntil(() => XReward.Segment(Bar.slider!.Value) == segment && Bar.slider.Value < (segment + 0.6f) / 7f, 5));

    /// <summary>
    /// The amounts fit 100 plus 2 for each level number, held at 200: number 5 gives 110, while 80
    /// would give 260 without the limit.
    /// </summary>
    [Theory]
    [InlineData(0, "x100")]
    [InlineData(5, "x110")]
    [InlineData(80, "x200")]
    public void The_screen_shows_the_level_haul_and_pays_nothing_yet(int number, string amount)
    {
        WinLevel(number);
        Assert.True(Win.SceneObject.ActiveSelf);
        Assert.Equal(amount, Win.texRewardAmount!.Text);
        Assert.Equal(0, Paid);
    }

    [Fact]
    public void The_bar_shown_again_for_a_new_haul_shows_that_hauls_amounts()
    {
        WinLevel(0);
        // SweepTo accepts just the first 60 percent of a segment, to stay clear of its upper edge.
        // For segment 3 that is from 3/7, about 0.429, to 3.6/7, about 0.514.
        SweepTo(3);
        Assert.Equal("500", Bar.txtXCoin!.Text);

        // Segment 3 multiplies by 5 and segment 0 by 2, so the new haul of 110 must read 550 and
        // 220. A leftover haul of 100 would read 500 and 200.
        Bar.Show(new ItemStack(ItemID.COIN, 110));
        SweepTo(3);
        Assert.Equal("550", Bar.txtXCoin!.Text);
        SweepTo(0);
        Assert.Equal("220", Bar.txtXCoin!.Text);
    }

    [Fact]
    public void The_first_level_has_no_next_button_and_a_free_multiplier_that_pays_and_moves_on()
    {
        StartAds();
        WinLevel(0);
        // Two seconds beyond the usual delay show that the button is missing on this level, not
        // just late.
        Host.RunFor(WinPanel.NEXT_BUTTON_DELAY + 2);
        Assert.False(Win.btnNext!.SceneObject.ActiveSelf);
        // ActiveReward tells whether the multiplier costs an advert; it is false here and true on
        // the sixth level, together with the advert icon.
        Assert.False(Bar.ActiveReward);
        Assert.False(Bar.iconAds!.ActiveSelf);
        SweepTo(3);
        Assert.Equal("500", Bar.txtXCoin!.Text);
        // The tag under the cursor alone is red and enlarged; the other tags must be back to white
        // and normal size.
        for (var i = 0; i < Bar.txt_X.Length; i++)
        {
            Assert.Equal(i == 3 ? Platform.Graphics.Color.Red : Platform.Graphics.Color.White, Bar.txt_X[i].Color);
            Assert.Equal(i == 3 ? XReward.SELECTED_SCALE : 1f, Bar.txt_X[i].Transform.LocalScale.X);
        }
        Click(Bar.btnSelect!);
        Assert.False(AdvertOnScreen);
        Assert.Equal(5, Bar.xValue);
        // The click fixes the multiplier at 5, but the 500 coins arrive only when their flight
        // lands.
        Assert.Equal(0, Paid);
        Assert.True(Host.RunUntil(() => Paid == 500, 3));
        Host.RunFor(WinPanel.COUNT_WATCH_SECONDS + 0.05);
        var earn = Assert.Single(Logged("coin_earn")).GetProperty("params");
        Assert.Equal("500", earn.GetProperty("value").GetString());
        Assert.Equal("win_panel", earn.GetProperty("position").GetString());
        Assert.Equal([0, 1], Loads.Select(l => l.level));
        Assert.False(Win.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_sixth_level_shows_next_after_three_seconds_asks_an_advert_for_the_multiplier_and_flies_a_key()
    {
        StartAds();
        WinLevel(5);
        Assert.Equal(0, Keys);
        Host.RunFor(WinPanel.NEXT_BUTTON_DELAY - 0.2);
        Assert.False(Win.btnNext!.SceneObject.ActiveSelf);
        // The key is credited while the next button is still hidden, so it does not depend on
        // leaving the screen.
        Assert.Equal(1, Keys);
        Host.RunFor(0.4);
        Assert.True(Win.btnNext.SceneObject.ActiveSelf);
        Assert.True(Bar.ActiveReward);
        Assert.True(Bar.iconAds!.ActiveSelf);
    }

    [Fact]
    public void A_multiplier_whose_advert_is_not_watched_stays_frozen_and_a_later_watched_one_pays_it()
    {
        StartAds();
        WinLevel(5);
        SweepTo(1);
        Click(Bar.btnSelect!);
        Assert.True(AdvertOnScreen);
        var frozen = Bar.slider!.Value;
        FinishAdvert(watched: false);
        // A second of running time would move the cursor if the sweep had started again.
        Host.RunFor(1);
        Assert.Equal(frozen, Bar.slider.Value);
        Assert.Equal(3, Bar.xValue);
        Assert.True(Bar.btnSelect!.Interactable);
        Assert.Equal(0, Paid);

        Click(Bar.btnSelect);
        FinishAdvert(watched: true);
        Assert.False(Bar.btnSelect.Interactable);
        // The second click pays the frozen multiplier, 3 times the haul of 110, so 330 coins.
        Assert.True(Host.RunUntil(() => Paid == 3 * 110, 3));
        Host.RunFor(WinPanel.COUNT_WATCH_SECONDS + 0.05);
        Assert.Equal([5, 6], Loads.Select(l => l.level));
        // A player who has watched the rewarded advert is not shown the Next_Level interstitial on
        // top of it.
        Assert.DoesNotContain(Logged("Interstitial_show"), e => e.GetProperty("params").GetProperty("placement").GetString() == "Next_Level");
    }

    [Fact]
    public void Next_pays_the_haul_once_after_an_interstitial()
    {
        StartAds();
        WinLevel(5);
        Host.RunFor(WinPanel.NEXT_BUTTON_DELAY + 0.1);
        Click(Win.btnNext!);
        // The button is still on screen after the first click, so a second tap gets through and
        // must not pay again.
        Click(Win.btnNext!);
        Assert.False(AdvertOnScreen);
        // The haul lands on the counter while the win screen is still up, then the counter is watched counting.
        Assert.True(Host.RunUntil(() => Paid == 110, 3));
        Assert.True(Win.SceneObject.ActiveSelf);
        Assert.False(AdvertOnScreen);
        Host.RunFor(WinPanel.COUNT_WATCH_SECONDS + 0.05);
        Assert.True(AdvertOnScreen);
        Assert.Equal("Next_Level", Assert.Single(Logged("Interstitial_show")).GetProperty("params").GetProperty("placement").GetString());
        // The next level waits for the interstitial to close, so level 5 is still the single load.
        Assert.Single(Loads);
        Host.RunFor(2.2);
        Assert.True(Sdk.Overlay!.Close());
        Host.Step(2);
        Assert.Equal(110, Paid);
        Assert.Equal([5, 6], Loads.Select(l => l.level));
        Assert.False(Win.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_key_and_the_haul_fly_home_while_the_win_screen_stays_lit()
    {
        StartAds();
        WinLevel(5);
        var dimmed = false;
        // Steps one frame at a time and looks at the dimming layer after each, so even a brief
        // flash is caught. It gives up after 600 steps and returns whether the condition holds at
        // the end.
        bool Watch(Func<bool> until)
        {
            for (var i = 0; i < 600 && !until(); i++)
            {
                Host.Step();
                dimmed |= CollectionDim.ActiveSelf;
            }
            return until();
        }
        // Watching starts before the key lands and goes on through the haul, so both flights are
        // covered.
        Assert.True(Watch(() => Keys == 1 && Win.btnNext!.SceneObject.ActiveSelf));
        Click(Win.btnNext!);
        Assert.True(Watch(() => Paid == 110));
        Assert.False(dimmed, "the win screen was dimmed while it paid");
    }

    [Fact]
    public void Home_pays_no_coins_and_loads_the_home_scene()
    {
        StartAds();
        WinLevel(6);
        Click(Win.btnHome!);
        Assert.True(Host.RunUntil(() => ActiveSceneIndex == GameScene.ByIndex.Home, 3));
        // Waits longer than a flight after the scene change, so that a late payment would be
        // noticed.
        Host.RunFor(FlightSeconds + 1);
        Assert.Equal(0, Paid);
    }

    /// <summary>
    /// Numbers count from zero, so 9 is the tenth level. The item number is one below the
    /// picture's: skin_016 goes with Skin_15. The row for 59 shows that not every tenth level is a
    /// milestone.
    /// </summary>
    public static TheoryData<int, string?, ItemID> Milestones => new()
    {
        { 9, "skin/skin_016", ItemID.Skin_15 },
        { 19, "skin/skin_017", ItemID.Skin_16 },
        { 29, "skin/skin_018", ItemID.Skin_17 },
        { 39, "skin/skin_019", ItemID.Skin_18 },
        { 49, "skin/skin_020", ItemID.Skin_19 },
        { 99, "skin/skin_021", ItemID.Skin_20 },
        { 10, null, ItemID.NONE },
        { 59, null, ItemID.NONE },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void Milestone_wins_offer_their_free_skin(int number, string? skin, ItemID item)
    {
        WinLevel(number);
        var popup = Screen<NewSkinPopup>();
        if (skin is null)
        {
            Assert.Null(popup);
            return;
        }
        Assert.NotNull(popup);
        Assert.Equal(skin, popup.name);
        Assert.Equal(item, popup.id);
    }

    /// <summary>
    /// Numbers 2 and 3 are the third and fourth levels. The prize needs a third key from this win:
    /// two held plus one opens it, one in total does not, and two held on a level without a key
    /// stay two.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, true)]
    [InlineData(2, 0, 1, false)]
    [InlineData(3, 2, 2, false)]
    public void Every_third_level_pays_a_key_and_the_third_key_opens_the_lucky_prize(int number, int held, int keys, bool prize)
    {
        if (held > 0) Data.PlayerData.AddItem(new ItemStack(ItemID.KEY, held));
        WinLevel(number);
        // The new key is still in flight here, so the count is what the player held before.
        Assert.Equal(held, Keys);
        Host.RunFor(FlightSeconds + 1);
        Assert.Equal(keys, Keys);
        Assert.Equal(prize, Screen<LuckyPrizeFrame>() is not null);
    }

    [Fact]
    public void Winning_the_bonus_level_pays_a_key_and_reports_it_as_reached()
    {
        WinLevel(GamePlayManager.LevelBonus);
        Host.RunFor(FlightSeconds + 1);
        Assert.Equal(1, Keys);
        Assert.Single(Logged("level_win_1002"));
        // The bonus number is written to the saved reach setting although the player's own level
        // was 3.
        Assert.Equal(GamePlayManager.LevelBonus, Engine.Settings.GetInt(PlayCounters.LevelReach, 0));
    }

    /// <summary>
    /// The segment is the whole part of the value times seven: 0.14 gives 0.98, so segment 0, and
    /// 0.143 gives 1.001, so segment 1. A value of 1 would give 7 and is held to the last segment,
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 2)]
    [InlineData(0.14f, 0, 2)]
    [InlineData(0.143f, 1, 3)]
    [InlineData(0.5f, 3, 5)]
    [InlineData(0.86f, 6, 2)]
    [InlineData(1f, 6, 2)]
    public void The_cursor_value_picks_one_of_seven_equal_segments(float value, int segment, int multiplier)
    {
        Assert.Equal(segment, XReward.Segment(value));
        Assert.Equal(multiplier, XReward.MULTIPLIERS[segment]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_cursor_stands_over_the_segment_and_tag_whose_multiplier_is_chosen(int segment)
    {
        WinLevel(5);
        SweepTo(segment);
        // The segments are found by name under the slider's parent, so renaming or moving them in
        // the layout breaks this lookup.
        var track = Bar.slider!.Transform.Parent!;
        var (handleMin, handleMax) = Bar.slider.HandleRect!.CanvasBounds();
        var cursor = (handleMin.X + handleMax.X) * 0.5f;
        var (segMin, segMax) = ((RectTransform)track.Find("Segment" + segment)!).CanvasBounds();
        Assert.InRange(cursor, segMin.X, segMax.X);
        var (tagMin, tagMax) = ((RectTransform)Bar.txt_X[segment].Transform).CanvasBounds();
        Assert.InRange((tagMin.X + tagMax.X) * 0.5f, segMin.X, segMax.X);
        // The tag must lie wholly above or wholly below its segment; touching edges are allowed.
        Assert.True(tagMin.Y >= segMax.Y || tagMax.Y <= segMin.Y, "the tag covers its segment");
    }
}
