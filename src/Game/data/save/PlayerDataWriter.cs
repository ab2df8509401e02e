/*
 * Turns a player record into compact JSON in one forward pass over a Utf8JsonWriter. Both public
 * overloads end in WriteRecord, which walks the record top to bottom and hands stacks and quests
 * to small helpers. Values go out as they stand, unchecked; range checks and repairs happen when
 * PlayerDataReader loads the text. The reader finds fields by name, so a key renamed here alone
 * would load as missing and fall back to its default.
 */
using System.Text;
using System.Text.Json;
using Platform.Storage;

/// <summary>
/// Writes the player record as the save file holds it: one compact JSON object whose keys follow the
/// record's field order exactly, enumerations as numbers, dates as <see cref="SaveDates"/> text.
/// </summary>
public static class PlayerDataWriter
{
    /// <summary>The record as the save file's text.</summary>
    public static string Write(PlayerData data)
    {
        var scratch = new JsonScratch();
        // Decoding copies the bytes into a string, so the result outlives the local scratch.
        return Encoding.UTF8.GetString(Write(data, scratch));
    }

    /// <summary>The record as the save file's bytes, written into <paramref name="scratch"/> (valid until its next use).</summary>
    public static ReadOnlySpan<byte> Write(PlayerData data, JsonScratch scratch)
    {
        WriteRecord(scratch.Begin(), data);
        return scratch.Finish();
    }

    private static void WriteRecord(Utf8JsonWriter w, PlayerData data)
    {
        w.WriteStartObject();
        w.WriteNumber("Level", data.Level);
        w.WriteNumber("SkinID", (int)data.SkinID);
        w.WriteStartArray("eventory");
        foreach (var s in data.eventory) WriteStack(w, s);
        w.WriteEndArray();
        WriteQuests(w, data.QuestMSave);
        w.WriteStartObject("DailySave");
        w.WriteStartArray("lstIndexReceived");
        // Bare day indexes; the reader keeps only 0 to 6 and drops repeats.
        foreach (var i in data.DailySave.lstIndexReceived) w.WriteNumberValue(i);
        w.WriteEndArray();
        w.WriteString("str_TimeStart", data.DailySave.str_TimeStart);
        w.WriteEndObject();
        w.WriteStartObject("SpinSave");
        w.WriteString("str_timeStart", data.SpinSave.str_timeStart);
        w.WriteEndObject();
        w.WriteStartObject("CastleSave");
        w.WriteNumber("CurWorldID", (int)data.CastleSave.CurWorldID);
        w.WriteStartArray("LstWorldSave");
        foreach (var world in data.CastleSave.LstWorldSave)
        {
            w.WriteStartObject();
            w.WriteNumber("ID", (int)world.ID);
            w.WriteStartArray("LstHouseSave");
            // A house is known only by its position: [2,0,5] loads 5 into index 2, so skipping a
            // zero would shift later levels onto the wrong houses.
            foreach (var level in world.LstHouseSave) w.WriteNumberValue(level);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// Empty stacks are written too, and the reader accepts an amount of 0.
    /// </summary>
    private static void WriteStack(Utf8JsonWriter w, ItemStack s)
    {
        w.WriteStartObject();
        w.WriteNumber("itemID", (int)s.itemID);
        w.WriteNumber("amount", s.amount);
        w.WriteEndObject();
    }

    private static void WriteQuests(Utf8JsonWriter w, QuestMSave q)
    {
        w.WriteStartObject("QuestMSave");
        w.WriteString("str_date", q.str_date);
        WriteQuestList(w, "LstQuestDay", q.LstQuestDay);
        WriteQuestList(w, "LstQuestAchie", q.LstQuestAchie);
        w.WriteEndObject();
    }

    private static void WriteQuestList(Utf8JsonWriter w, string name, List<QuestSave> list)
    {
        w.WriteStartArray(name);
        foreach (var q in list)
        {
            w.WriteStartObject();
            w.WriteNumber("QuestID", (int)q.QuestID);
            w.WriteNumber("levelQuest", q.levelQuest);
            w.WriteNumber("Amount", q.Amount);
            // Must stay a JSON boolean: the reader rejects 0 or 1 here and keeps the default.
            w.WriteBoolean("Received", q.Received);
            w.WriteNumber("charID", (int)q.charID);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
