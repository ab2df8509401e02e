/*
 * Tests the seven-day reward cycle by moving the fixture's clock and reading back card states,
 * coins, the badge and quest events. OnDay picks the day, MakeScreen builds a bare screen of seven
 * cards, and States reads the status of all seven days without a screen. Some tests claim through
 * a card, while others write to the save with AddIndexDay to get through a week quickly. Tests
 * that do not call OnDay first rely on the fixture starting on day 0.
 */
using Brim.Base.Events;
using Status = DailyFrame.Status;

namespace Game.Tests.Meta;

public class DailyTests : MetaFixture
{
    private static readonly DateTime CycleStart = new(2026, 3, 14);

    private DailySave Daily => Player.DailySave;

    /// <summary>
    /// Day 0 is the cycle's first day; ten in the morning keeps the time well away from midnight,
    /// where the day changes.
    /// </summary>
    private void OnDay(int index) => Clock.Set(CycleStart.AddDays(index).AddHours(10));

    private DailyFrame MakeScreen()
    {
        var screen = new DailyFrame();
        for (var i = 0; i < 7; i++)
        {
            screen.lstDailyView.Add(Add($"Day{i}", new DailyView
            {
                btn_Buy = MakeButton($"Claim{i}"),
                disPlay = Child($"Past{i}"),
                tickV = Child($"Tick{i}"),
                btn_Stt = MakeGroup($"Look{i}", 2),
            }));
            // Rewards and cards share an index, so day 0 pays 100 coins and day 6 pays 700.
            screen.lstReward.Add(new ItemStack(ItemID.COIN, 100 * (i + 1)));
        }
        return Add("Daily", screen);
    }

    private static Status[] States() => Enumerable.Range(0, 7).Select(DailyFrame.GetStatus).ToArray();

    [Fact]
    public void The_first_day_of_a_cycle_is_claimable_and_the_rest_wait()
    {
        var badge = Add("Badge", new DailyRewardNotify { display = Child("Dot") });
        Host.Step();

        Assert.Equal(new[] { Status.ACTIVE, Status.NOACTIVE, Status.NOACTIVE, Status.NOACTIVE, Status.NOACTIVE, Status.NOACTIVE, Status.NOACTIVE }, States());
        Assert.True(badge.display!.ActiveSelf);
    }

    [Fact]
    public void Claiming_today_pays_once_records_the_day_and_hides_the_badge()
    {
        var badge = Add("Badge", new DailyRewardNotify { display = Child("Dot") });
        var screen = MakeScreen();
        Host.Step();
        screen.OnShow(null, true);
        var coins = Amount(ItemID.COIN);
        var day0 = screen.lstDailyView[0];

        day0.OnClaim();
        // The second press comes before any frame has run, so the card has to refuse it by itself.
        // Paying twice would give 200 coins instead of 100.
        day0.OnClaim();
        Host.Step();

        Assert.Equal(coins + 100, Amount(ItemID.COIN));
        Assert.Equal(new[] { 0 }, Daily.lstIndexReceived);
        Assert.Equal(Status.RECEIVED, day0.status);
        Assert.True(day0.tickV!.ActiveSelf);
        Assert.False(day0.btn_Buy!.SceneObject.ActiveSelf);
        Assert.False(badge.display!.ActiveSelf);

        // A claimed day stays received once the clock moves on, and the next day becomes
        // claimable.
        OnDay(1);
        Assert.Equal(Status.RECEIVED, DailyFrame.GetStatus(0));
        Assert.Equal(Status.ACTIVE, DailyFrame.GetStatus(1));
    }

    [Theory]
    [InlineData(Status.NOACTIVE, 1)]
    [InlineData(Status.MISS, 4)]
    [InlineData(Status.RECEIVED, 0)]
    public void Cards_that_are_not_today_pay_nothing(Status status, int day)
    {
        var screen = MakeScreen();
        Host.Step();
        // Brings about the state under test before the screen is shown. NOACTIVE needs nothing, as
        // day 1 is still ahead on day 0; MISS moves the clock to day 5, which leaves day 4
        // unclaimed behind it.
        if (status == Status.RECEIVED) Daily.lstIndexReceived.Add(0);
        if (status == Status.MISS) OnDay(5);
        screen.OnShow(null, true);
        var coins = Amount(ItemID.COIN);

        Assert.Equal(status, screen.lstDailyView[day].status);
        screen.lstDailyView[day].OnClaim();
        Host.Step();

        Assert.Equal(coins, Amount(ItemID.COIN));
    }

    [Fact]
    public void A_skipped_day_is_missed_and_the_week_does_not_count()
    {
        var weeks = 0;
        Action<EventKey.QuestEvent> onQuest = e => { if (e.QuestID == QuestID.CLAIM_DAILY) weeks++; };
        EventDispatcher.AddListener(onQuest);
        // Day 2 is left out, so six days are claimed and the last day is reached without a full
        // week.
        foreach (var day in new[] { 0, 1, 3, 4, 5, 6 })
        {
            OnDay(day);
            Daily.AddIndexDay(day);
        }
        // The dispatcher is static, so a listener left in place would go on counting during other
        // tests. The delegate is kept in a variable so that the same one is removed.
        EventDispatcher.RemoveListener(onQuest);

        OnDay(6);
        Assert.Equal(Status.MISS, DailyFrame.GetStatus(2));
        Assert.Equal(0, weeks);
    }

    [Fact]
    public void Claiming_all_seven_days_counts_one_week()
    {
        var weeks = new List<int>();
        Action<EventKey.QuestEvent> onQuest = e => { if (e.QuestID == QuestID.CLAIM_DAILY) weeks.Add(e.Amount); };
        EventDispatcher.AddListener(onQuest);
        for (var day = 0; day < 7; day++)
        {
            OnDay(day);
            Daily.AddIndexDay(day);
        }
        EventDispatcher.RemoveListener(onQuest);

        // One entry of 1 checks two things: the event was raised once in the seven claims, and it
        // carried an amount of 1.
        Assert.Equal(new[] { 1 }, weeks);
    }

    [Fact]
    public void A_game_running_past_the_cycle_shows_no_claimable_day_until_the_next_start()
    {
        var badge = Add("Badge", new DailyRewardNotify { display = Child("Dot") });
        Daily.AddIndexDay(0);
        // Day 8 lies beyond the cycle's indexes 0 to 6, so day 0 stays received and the other six
        // count as missed.
        OnDay(8);
        Host.Step();
        badge.Show();

        Assert.All(States(), s => Assert.True(s is Status.RECEIVED or Status.MISS));
        Assert.True(badge.display!.ActiveSelf);

        // This update begins a new cycle: the received list is emptied, and the current day, the
        // old day 8, becomes the new day 0.
        Player.GetUpDate();
        Assert.Empty(Daily.lstIndexReceived);
        Assert.Equal(Status.ACTIVE, DailyFrame.GetStatus(0));
    }
}
