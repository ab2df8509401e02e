/*
 * Runs a DataManager inside the test host and checks what it loads, saves and looks up.
 * StartDataManager creates the component and steps the host one frame, and the tests read its
 * state only after that. Clock, log and save file come from the SaveTestHost base.
 */
using Platform.Scenes;

public sealed class DataManagerTests : SaveTestHost
{
    private DataManager StartDataManager()
    {
        var dm = SceneObject.Create("DataManager").AddComponent<DataManager>();
        Host.Step();
        return dm;
    }

    [Fact]
    public void A_first_run_starts_a_new_record_and_saves_it_at_once()
    {
        var dm = StartDataManager();
        Assert.Equal(SaveLoadOutcome.NewRecord, dm.LastLoadOutcome);
        Assert.Equal(0, dm.PlayerData.Level);
        Assert.StartsWith("{\"Level\":0,\"SkinID\":10,\"eventory\":[{\"itemID\":10,\"amount\":1},{\"itemID\":1,\"amount\":500}]", ReadSaveText());
    }

    [Fact]
    public void A_returning_player_keeps_progress_and_a_new_day_rolls_the_quests()
    {
        var first = StartDataManager();
        first.PlayerData.Level = 9;
        // Progress on the first daily quest that the new day must wipe, unlike the level set
        // above.
        first.PlayerData.QuestMSave.LstQuestDay[0].Amount = 4;
        first.SaveData();
        // Ends the first manager and lets a frame pass, so the two do not run side by side.
        SceneObject.Destroy(first.SceneObject);
        Host.Step();

        // Moves the clock from 20 to 21 May 2026, which makes the stored quest day old: its amount
        // of 4 returns to 0, while level 9 stays.
        Clock.Advance(TimeSpan.FromDays(1));
        var second = StartDataManager();

        Assert.Equal(9, second.PlayerData.Level);
        var day = second.PlayerData.QuestMSave;
        Assert.Equal(new DateTime(2026, 5, 21), day.DateStart);
        Assert.Equal(0, day.LstQuestDay[0].Amount);
        Assert.Equal(3, day.LstQuestDay.Count(q => q.QuestID == QuestID.QUESTCHAR));
        // Three entries with three distinct ids means that no character is drawn twice.
        Assert.Equal(3, day.LstQuestDay.Where(q => q.QuestID == QuestID.QUESTCHAR).Select(q => q.charID).Distinct().Count());
        Assert.DoesNotContain(day.LstQuestDay, q => q.charID == CharID.HERO);
    }

    [Fact]
    public void Lookups_answer_content_or_their_fallbacks()
    {
        var dm = StartDataManager();
        Assert.NotNull(dm.GetItemDataByID(ItemID.COIN));
        Assert.IsType<SkinItemData>(dm.GetItemDataByID(ItemID.Skin_3));
        Assert.Null(dm.GetItemDataByID((ItemID)7));
        Assert.NotNull(dm.GetLevelDataByLevel(12));
        Assert.NotNull(dm.GetLevelDataByLevel(123456)); // some level of 0–99, or level 0
        Assert.Null(dm.GetQuestDataByQuestID(QuestID.NONE));
        Assert.True(LogLines.Contains("dont fint QuestData"));
        Assert.NotNull(dm.GetWorldDataByCastleWordID(CastleWorldID.FOREST));
        Assert.Equal(CharID.E_NORMAL, dm.GetCharRecordByCharID(CharID.NONE)!.charID);
    }
}
