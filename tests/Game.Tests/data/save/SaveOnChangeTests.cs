/*
 * Checks when DataManager writes the record to disk. ChangeInAFrame runs a change in a component's
 * update, steps one frame, and the tests then count the log lines for finished writes. OnDisk
 * reads the result back through a separate SaveFile, so memory cannot stand in for the file. The
 * last test makes the writes fail and follows the retries until they succeed.
 */
using Brim.Base.Events;
using Platform.Scenes;

/// <summary>
/// The record reaches the disk at the end of each frame that changed it, once however much changed,
/// and not at all in frames that changed nothing.
/// </summary>
public sealed class SaveOnChangeTests : SaveTestHost
{
    /// <summary>
    /// Must match the log text exactly, because the tests count writes by it.
    /// </summary>
    private const string Written = "[DATA] Write file completed";

    private DataManager StartDataManager()
    {
        var dm = SceneObject.Create("DataManager").AddComponent<DataManager>();
        Host.Step();
        return dm;
    }

    /// <summary>Runs one frame in whose update <paramref name="change"/> runs, as a screen or the level would make it.</summary>
    private void ChangeInAFrame(Action change)
    {
        var changer = Spawn<FrameChange>("Changer");
        changer.Change = change;
        Host.Step();
        // Removes the helper, so later frames hold only what the test itself does.
        SceneObject.Destroy(changer.SceneObject);
    }

    private PlayerData OnDisk() => new SaveFile(DataDir).Load().Data;

    [Fact]
    public void A_burst_of_changes_in_one_frame_costs_one_write_that_holds_all_of_them()
    {
        var dm = StartDataManager();
        // Starting up already writes a new record, so the tests compare with this count and not
        // with zero.
        var before = LogLines.Count(Written);

        ChangeInAFrame(() =>
        {
            var p = dm.PlayerData;
            // Ten times 7 on top of the starting 500 makes 570, and the removal of 20 leaves the
            // 550 expected below.
            for (var i = 0; i < 10; i++) p.AddItem(new ItemStack(ItemID.COIN, 7));
            p.RemoveItem(new ItemStack(ItemID.COIN, 20));
            p.AddItem(new ItemStack(ItemID.KEY, 2));
            p.PassLevel(0);
            p.QuestMSave.LstQuestDay[0].Add(1);
        });

        Assert.Equal(before + 1, LogLines.Count(Written));
        var saved = OnDisk();
        Assert.Equal(550, saved.GetItemSaveByItemId(ItemID.COIN).amount);
        Assert.Equal(2, saved.GetItemSaveByItemId(ItemID.KEY).amount);
        Assert.Equal(1, saved.Level);
        Assert.Equal(1, saved.QuestMSave.LstQuestDay[0].Amount);
        // The write clears the mark; if it stayed set, the next frame would write again.
        Assert.False(dm.IsDirty);
    }

    [Fact]
    public void Frames_that_change_nothing_write_nothing()
    {
        var dm = StartDataManager();
        ChangeInAFrame(() => dm.PlayerData.AddItem(new ItemStack(ItemID.COIN, 1)));
        // Taken after the change has been written, so any later write shows as a difference.
        var writes = LogLines.Count(Written);
        var stamp = File.GetLastWriteTimeUtc(Save.FilePath);

        Host.RunFor(5);

        Assert.Equal(writes, LogLines.Count(Written));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(Save.FilePath));
        // Reading the record, and failing a spend, change nothing either.
        ChangeInAFrame(() =>
        {
            _ = dm.PlayerData.Enought(ItemID.KEY);
            // 100,000 is far more than the 501 coins held, so the spend is refused and must not
            // mark the record as changed.
            Assert.False(dm.PlayerData.RemoveItem(new ItemStack(ItemID.COIN, 100_000)));
            dm.PlayerData.PassLevel(PlayerData.LEVEL_BONUS);
        });
        Assert.Equal(writes, LogLines.Count(Written));
    }

    /// <summary>
    /// Each name selects a change and its matching check in the two switches below, so a new case
    /// needs an entry in all three places. Both switches have a catch-all arm for the new quest
    /// day, and a mistyped name would silently run that one.
    /// </summary>
    [Theory]
    [InlineData("coins paid")]
    [InlineData("a purchase")]
    [InlineData("a new stack")]
    [InlineData("a level passed")]
    [InlineData("quest progress")]
    [InlineData("a quest claimed")]
    [InlineData("a skin worn")]
    [InlineData("a daily reward claimed")]
    [InlineData("a free spin")]
    [InlineData("a castle world visited")]
    [InlineData("a house built")]
    [InlineData("a new quest day")]
    public void Each_kind_of_change_reaches_the_file_at_the_end_of_its_frame(string change)
    {
        var dm = StartDataManager();
        var p = dm.PlayerData;
        // Moves the clock on, so a free spin stamps a time that differs from the one stored at the
        // start.
        Clock.Advance(TimeSpan.FromMinutes(10));
        var writes = LogLines.Count(Written);
        var spinBefore = p.SpinSave.str_timeStart;

        ChangeInAFrame(change switch
        {
            "coins paid" => () => p.AddItem(new ItemStack(ItemID.COIN, 120)),
            "a purchase" => () => p.AddItem(new ItemStack(ItemID.COIN, -300)),
            "a new stack" => () => _ = p.RemoveAds,
            "a level passed" => () => p.PassLevel(0),
            "quest progress" => () => p.QuestMSave.LstQuestDay[1].Add(2),
            // The screens set these fields themselves and then send the event that tells of the change.
            "a quest claimed" => () =>
            {
                // A plain field assignment; the QuestUpdate event after it is what gets the change
                // saved.
                p.QuestMSave.LstQuestAchie[0].Received = true;
                EventDispatcher.Dispatch(new EventKey.QuestUpdate());
            },
            "a skin worn" => () =>
            {
                p.SkinID = ItemID.Skin_5;
                EventDispatcher.Dispatch(new EventKey.EventSkinChange(ItemID.Skin_0, ItemID.Skin_5));
            },
            "a daily reward claimed" => () => p.DailySave.AddIndexDay(0),
            "a free spin" => () => p.SpinSave.SetTimeStart(),
            "a castle world visited" => () => p.CastleSave.GetWorldSave(CastleWorldID.FIELD),
            "a house built" => () =>
            {
                // The world is added and the house raised directly on the lists, with no event
                // sent, so MarkDirty has to be called by hand.
                p.CastleSave.LstWorldSave.Add(new CastleWorldSave(CastleWorldID.FIELD));
                p.CastleSave.LstWorldSave[0].LstHouseSave[2] += 1;
                DataManager.MarkDirty();
            },
            _ => () => p.QuestMSave.GetNewQuestDay(),
        });

        Assert.Equal(writes + 1, LogLines.Count(Written));
        var saved = OnDisk();
        switch (change)
        {
            case "coins paid": Assert.Equal(620, saved.GetItemSaveByItemId(ItemID.COIN).amount); break;
            case "a purchase": Assert.Equal(200, saved.GetItemSaveByItemId(ItemID.COIN).amount); break;
            // Reading RemoveAds is enough to add the stack, so even this read leads to a write.
            case "a new stack": Assert.Contains(saved.eventory, s => s.itemID == ItemID.REMOVEADS); break;
            case "a level passed": Assert.Equal(1, saved.Level); break;
            case "quest progress": Assert.Equal(2, saved.QuestMSave.LstQuestDay[1].Amount); break;
            case "a quest claimed": Assert.True(saved.QuestMSave.LstQuestAchie[0].Received); break;
            case "a skin worn": Assert.Equal(ItemID.Skin_5, saved.SkinID); break;
            case "a daily reward claimed": Assert.Equal([0], saved.DailySave.lstIndexReceived); break;
            case "a free spin":
                // Comparing only with memory would also pass if the spin had changed nothing,
                // hence the check against the old time.
                Assert.NotEqual(spinBefore, saved.SpinSave.str_timeStart);
                Assert.Equal(p.SpinSave.str_timeStart, saved.SpinSave.str_timeStart);
                break;
            case "a castle world visited": Assert.Single(saved.CastleSave.LstWorldSave); break;
            case "a house built": Assert.Equal([0, 0, 1, 0, 0], saved.CastleSave.LstWorldSave[0].LstHouseSave); break;
            // Compares the drawn quests as pairs of id and character, because the draw is not
            // known beforehand.
            default: Assert.Equal(p.QuestMSave.LstQuestDay.Select(q => (q.QuestID, q.charID)), saved.QuestMSave.LstQuestDay.Select(q => (q.QuestID, q.charID))); break;
        }
    }

    [Fact]
    public void A_failed_write_is_tried_again_until_it_works_and_the_failure_is_told_once()
    {
        // A file under the folder's name keeps the folder from being created, so each save fails
        // until it is deleted.
        File.WriteAllText(Save.Folder, "a file where the save folder should be");
        var dm = StartDataManager();
        Assert.Equal(1, LogLines.Count("[DATA] Write file failed"));
        var changer = Spawn<FrameChange>("Changer");
        // Keeps changing the record in each frame, so the manager has new changes throughout the
        // failing period.
        changer.EveryFrame = true;
        changer.Change = () => dm.PlayerData.AddItem(new ItemStack(ItemID.COIN, 1));

        Host.RunFor(2.5);

        // Tried again while it fails, but the failure is told once, not once per try.
        Assert.Equal(1, LogLines.Count("[DATA] Write file failed"));
        Assert.True(dm.IsDirty);

        File.Delete(Save.Folder);
        // EveryFrame stays on, but a null Change does nothing, so the write that now succeeds must
        // come from the changes still waiting.
        changer.Change = null;
        // No change is made in this time, so it has to be long enough for the next retry to come
        // round.
        Host.RunFor(1.1);

        Assert.False(dm.IsDirty);
        Assert.Equal(1, LogLines.Count("[DATA] Saving works again"));
        // Shows that the coins gained during the failures were kept and written later.
        Assert.Equal(dm.PlayerData.GetItemSaveByItemId(ItemID.COIN).amount, OnDisk().GetItemSaveByItemId(ItemID.COIN).amount);
    }

    private sealed class FrameChange : Component, IUpdateEveryFrame
    {
        public Action? Change { get; set; }
        public bool EveryFrame { get; set; }

        protected override void Update()
        {
            Change?.Invoke();
            // A change runs once by default; without this, each further frame before the helper is
            // destroyed would repeat it.
            if (!EveryFrame) Change = null;
        }
    }
}
