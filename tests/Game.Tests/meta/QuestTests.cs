/*
 * Covers quests from event to reward. ListenerManager turns dispatched quest events into progress
 * in the player's QuestMSave, QuestView rows show that progress and pay the reward, and QuestFrame
 * with its countdown starts a new day at midnight. Tests that dispatch events must call
 * StartListener first; the others set amounts in the save directly and use the views alone.
 */
using Brim.Base.Events;

namespace Game.Tests.Meta;

public class QuestTests : MetaFixture
{
    private QuestMSave Quests => Player.QuestMSave;

    private ListenerManager StartListener()
    {
        var listener = Spawn<ListenerManager>("ListenerManager");
        // One frame lets the listener start before events are sent to it.
        Host.Step();
        return listener;
    }

    [Theory]
    [InlineData(QuestID.QUESTCHAR, CharID.ZOMBIE_VILLAGE, 4)]
    [InlineData(QuestID.QUESTCHAR, CharID.E_NORMAL, 3)]
    [InlineData(QuestID.LEVEL, CharID.NONE, 2)]
    [InlineData(QuestID.LOGIN, CharID.NONE, 0)]
    public void An_event_advances_only_its_own_daily_quest(QuestID quest, CharID character, int expectedRow)
    {
        StartListener();

        EventDispatcher.Dispatch(new EventKey.QuestEvent(quest, 2, character));

        var amounts = Quests.LstQuestDay.Select(q => q.Amount).ToArray();
        // Expects six daily quests with a single changed row: a LEVEL event of 2 gives 0, 0, 2, 0,
        // 0, 0. The row numbers in the data depend on the order of the daily list.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == expectedRow ? 2 : 0), amounts);
        Assert.All(Quests.LstQuestAchie, q => Assert.Equal(0, q.Amount));
    }

    [Fact]
    public void An_event_for_a_character_without_a_daily_quest_is_dropped()
    {
        StartListener();

        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.QUESTCHAR, 1, CharID.DRAGON_1));

        // Joins the daily and achievement lists to show that the event did not land on some other
        // quest either.
        Assert.All(Quests.LstQuestDay.Concat(Quests.LstQuestAchie), q => Assert.Equal(0, q.Amount));
    }

    [Fact]
    public void Owned_skin_events_add_up_on_the_achievement()
    {
        StartListener();

        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.OWN_SKIN, 1, CharID.NONE));
        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.OWN_SKIN, 1, CharID.NONE));
        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.OWN_SKIN, 5, CharID.NONE));

        // The amounts are summed, 1 + 1 + 5 = 7; the last or largest one does not replace the
        // total.
        Assert.Equal(7, Quests.GetQuestSaveByQuestID(QuestID.OWN_SKIN, CharID.NONE)!.Amount);
    }

    [Fact]
    public void A_deactivated_listener_counts_nothing()
    {
        var listener = StartListener();
        // Deactivating the object is enough to stop the counting; it does not have to be
        // destroyed.
        listener.SceneObject.SetActive(false);

        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.LOGIN, 1, CharID.NONE));

        Assert.Equal(0, Quests.LstQuestDay[0].Amount);
    }

    [Fact]
    public void A_finished_quest_pays_its_reward_once()
    {
        var level = Quests.LstQuestDay[2];
        // Sets the progress directly, so the quest is complete without a listener or events.
        level.Amount = 5;
        var reward = level.lvlData.reward;
        var updates = 0;
        Action<EventKey.QuestUpdate> onUpdate = _ => updates++;
        // The delegate is kept in a variable so that the same one can be removed after the claims.
        EventDispatcher.AddListener(onUpdate);
        var row = Add("Row", new QuestView { disStatus = MakeGroup("Status", 2), disStatusFinish = MakeGroup("Finish", 2) });
        row.Show(level);
        Assert.True(Quests.HasReward());
        var before = Amount(reward.itemID);

        row.OnClaim();
        // The second claim comes in the same frame, so the received mark must already be set by
        // the first.
        row.OnClaim();
        Host.Step();
        // Unsubscribes before the checks below, so a failure there does not leave the handler on
        // the static dispatcher.
        EventDispatcher.RemoveListener(onUpdate);

        Assert.Equal(before + reward.amount, Amount(reward.itemID));
        Assert.True(level.Received);
        Assert.Equal(1, updates);
        // The first status object stays lit for a received quest and the second is off.
        Assert.Equal(new[] { true, false }, Shown(row.disStatus!));
        Assert.False(Quests.HasReward());
    }

    [Fact]
    public void An_unfinished_quest_cannot_be_claimed()
    {
        var login = Quests.LstQuestDay[0];
        // One short of the target is the closest amount that must still be refused.
        login.Amount = login.lvlData.amount - 1;
        var row = Add("Row", new QuestView());
        row.Show(login);
        var coins = Amount(ItemID.COIN);

        row.OnClaim();

        Assert.False(login.Received);
        Assert.Equal(coins, Amount(ItemID.COIN));
    }

    [Fact]
    public void The_day_rolls_when_the_open_screen_counts_down_to_midnight()
    {
        // Two seconds before midnight, so the 2.5 seconds run below cross into the next day.
        Clock.Set(new DateTime(2026, 3, 14, 23, 59, 58));
        // Dates the saved quests to the same day; otherwise opening the screen could roll them
        // before the countdown gets its chance.
        Quests.str_date = SaveDates.Write(new DateTime(2026, 3, 14));
        Quests.LstQuestDay[0].Amount = 1;
        // Achievement progress has to survive the roll that clears the daily quests.
        Quests.LstQuestAchie[2].Amount = 4;
        var label = MakeLabel("Clock");
        var screen = Add("Quests", new QuestFrame { countDown = Add("CountDown", new CountDown { txt_Text = label }) });

        screen.OnShow(null, true);
        Host.RunFor(2.5);

        Assert.Equal(new DateTime(2026, 3, 15), Quests.DateStart);
        Assert.Equal(6, Quests.LstQuestDay.Count);
        Assert.All(Quests.LstQuestDay, q => Assert.Equal(0, q.Amount));
        Assert.Equal(4, Quests.LstQuestAchie[2].Amount);
    }

    [Fact]
    public void A_hidden_screen_does_not_roll_the_day()
    {
        Clock.Set(new DateTime(2026, 3, 14, 23, 59, 58));
        Quests.str_date = SaveDates.Write(new DateTime(2026, 3, 14));
        var screen = Add("Quests", new QuestFrame { countDown = Add("CountDown", new CountDown { txt_Text = MakeLabel("Clock") }) });
        // Add puts the countdown straight on the canvas. Moving it under the screen makes Hide
        // deactivate it too, and that stops the roll.
        screen.countDown!.SceneObject.Transform.SetParent(screen.Transform, false);

        screen.OnShow(null, true);
        screen.Hide(null, true);
        Host.RunFor(2.5);

        // Midnight has passed on the clock, yet the quests keep their old date because nothing
        // visible was counting down.
        Assert.Equal(new DateTime(2026, 3, 14), Quests.DateStart);
    }

    [Theory]
    [InlineData(5, 3, "3/3", 1f)]
    [InlineData(1, 4, "1/4", 0.25f)]
    [InlineData(0, 2, "0/2", 0f)]
    public void The_bar_shows_capped_progress_and_fills_to_its_share(int amount, int target, string text, float fill)
    {
        var image = Add("Fill", new Platform.UI.Image());
        var bar = Add("Bar", new Barprocess { txt_Process = MakeLabel("Text"), img_Process = image });

        // Progress above the target is capped in both text and fill: 5 of 3 shows "3/3" and a full
        // bar, while 1 of 4 fills 0.25.
        bar.Show(amount, target);
        // The fill is read after 0.6 seconds and compared to three decimals, which leaves room for
        // it to move to its value.
        Host.RunFor(0.6);

        Assert.Equal(text, bar.txt_Process!.Text);
        Assert.Equal(fill, image.FillAmount, 3);
    }

    [Theory]
    [InlineData(CharID.E_NORMAL, 0, "Kill 3 Grub Sentries")]
    [InlineData(CharID.BEAR, 2, "Kill 8 Bramble Bears")]
    [InlineData(CharID.KEY, 1, "Get 5 Brass Keys")]
    [InlineData(CharID.BREAD, 0, "Get 3 Hearth Loaves")]
    [InlineData(CharID.PRINCESS, 0, "Get 3 rescues of Lady Marigold")]
    public void A_character_row_counts_its_character_by_the_name_for_that_many(CharID id, int step, string text)
    {
        var row = Add("Row", new QuestView { txt_Description = MakeLabel("Text") });

        // The step selects the target amount: in these cases step 0 asks for 3, step 1 for 5 and
        // step 2 for 8. The wording varies with the character, "Kill" for enemies and "Get" for
        // things to collect.
        row.Show(new QuestSave(QuestID.QUESTCHAR, step, id));

        Assert.Equal(text, row.txt_Description!.Text);
    }

    [Fact]
    public void One_of_a_character_is_named_in_the_singular()
    {
        var enemy = Data.GetCharByCharID(CharID.E_NORMAL)!;
        Assert.Equal("Grub Sentry", enemy.NameFor(1));
        Assert.Equal("Grub Sentries", enemy.NameFor(2));
        Assert.Equal("Nameless", new EnemyNormal { nameChar = "Nameless" }.NamePlural); // no plural of its own: the name
    }

    [Fact]
    public void Rows_put_the_target_in_place_of_the_amount_token()
    {
        var level = Quests.LstQuestDay[2];
        var row = Add("Row", new QuestView { txt_Description = MakeLabel("Text") });

        row.Show(level);
        Assert.Equal(level.Data!.description.Replace("[Amount]", level.lvlData.amount.ToString()), row.txt_Description!.Text);
        // The comparison above would also pass with a token left in both texts, so this checks
        // that the row really replaced it.
        Assert.DoesNotContain("[Amount]", row.txt_Description.Text);
    }
}
