/// <summary>
/// Pins the text format of the save file and checks that writing and loading lose nothing. The
/// tests save through the host's SaveFile and then either compare the raw text or load it back.
/// Expected dates follow the host's fixed clock, so a changed clock or field order breaks the
/// literal strings.
/// </summary>
public sealed class SaveFormatTests : SaveTestHost
{
    [Fact]
    public void A_new_record_is_written_compactly_with_the_fields_in_order()
    {
        Assert.True(Save.Save(new PlayerData()));
        var text = ReadSaveText();
        Assert.StartsWith("{\"Level\":0,\"SkinID\":10,\"eventory\":[{\"itemID\":10,\"amount\":1},{\"itemID\":1,\"amount\":500}],\"QuestMSave\":{\"str_date\":\"2026-05-20 00:00:00\",\"LstQuestDay\":[{\"QuestID\":1,\"levelQuest\":0,\"Amount\":0,\"Received\":false,\"charID\":0}", text);
        Assert.Contains("\"DailySave\":{\"lstIndexReceived\":[],\"str_TimeStart\":\"2026-05-20 00:00:00\"},\"SpinSave\":{\"str_timeStart\":\"2026-05-20 09:30:15\"},\"CastleSave\":{\"CurWorldID\":1,\"LstWorldSave\":[]}}", text);
        Assert.DoesNotContain("\n", text);
        Assert.DoesNotContain(" :", text);
    }

    [Fact]
    public void A_round_trip_keeps_every_field()
    {
        var data = new PlayerData { Level = 42, SkinID = ItemID.Skin_17 };
        data.eventory.Add(new ItemStack(ItemID.KEY, 2));
        data.eventory.Add(new ItemStack(ItemID.REMOVEADS, 1));
        data.QuestMSave.str_date = "2026-05-19 00:00:00";
        // Replaces a whole quest entry, so id, step, character, amount and claimed flag all hold
        // values that a new record would not.
        data.QuestMSave.LstQuestDay[3] = new QuestSave(QuestID.QUESTCHAR, 2, CharID.DINO) { Amount = 9, Received = true };
        data.QuestMSave.LstQuestAchie[2].Amount = 31;
        data.DailySave.lstIndexReceived.AddRange(new[] { 0, 1, 2 });
        data.DailySave.str_TimeStart = "2026-05-18 00:00:00";
        data.SpinSave.str_timeStart = "2026-05-20 08:01:02";
        data.CastleSave.CurWorldID = CastleWorldID.FOREST;
        // GetWorldSave adds the missing world and returns it, so the house level lands in the
        // record itself.
        data.CastleSave.GetWorldSave(CastleWorldID.FIELD).LstHouseSave[4] = 3;

        Assert.True(Save.Save(data));
        var (loaded, outcome) = Save.Load();

        Assert.Equal(SaveLoadOutcome.Loaded, outcome);
        // Comparing the written texts covers all that the writer emits, without naming each field.
        Assert.Equal(PlayerDataWriter.Write(data), PlayerDataWriter.Write(loaded));
        Assert.False(LogLines.Contains("Repaired"));
    }

    [Fact]
    public void Dates_do_not_depend_on_the_machine_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture's default calendar is not Gregorian, so a date written with it would
            // not carry the year 2026. Loading then happens under a third format, which catches a
            // dependency on either side.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.True(Save.Save(new PlayerData()));
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var (loaded, _) = Save.Load();
            Assert.Equal(new DateTime(2026, 5, 20), loaded.QuestMSave.DateStart);
            Assert.Equal(new DateTime(2026, 5, 20, 9, 30, 15), loaded.SpinSave.DateStart);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }
}
