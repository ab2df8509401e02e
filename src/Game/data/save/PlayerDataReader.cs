using System.Text.Json;

/// <summary>
/// Reads a save file's text into a player record and mends what it can: keys missing from an older or
/// hand-edited file take a new record's values; wrong types, negative or absurd amounts, numbers that
/// name no item, quest or world, and a house list of the wrong length are repaired to something safe.
/// Every repair is reported in one line. Only text that is not a JSON object at all is refused.
/// </summary>
public static partial class PlayerDataReader
{
    /// <summary>Levels beyond this are taken as damage, not progress.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>The record held in <paramref name="json"/>, or none when it is not a JSON object; <paramref name="repairs"/> receives one line per mended value.</summary>
    public static PlayerData? Read(string json, List<string> repairs)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (JsonException) { return null; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var data = new PlayerData();
            var r = new Repairs(repairs);

            if (r.Int(root, "Level", out var level, 0, MaxLevel)) data.Level = level;
            if (r.Int(root, "SkinID", out var skin) )
            {
                if (ItemIds.IsSkin((ItemID)skin)) data.SkinID = (ItemID)skin;
                else r.Note($"SkinID {skin} is no skin; the first skin is worn");
            }
            if (r.Array(root, "eventory", out var inventory)) data.eventory = ReadInventory(inventory, r);
            if (r.Object(root, "QuestMSave", out var quests)) data.QuestMSave = ReadQuests(quests, r);
            if (r.Object(root, "DailySave", out var daily)) data.DailySave = ReadDaily(daily, r);
            if (r.Object(root, "SpinSave", out var spin) && r.Date(spin, "str_timeStart", out var spinText))
                data.SpinSave.str_timeStart = spinText;
            if (r.Object(root, "CastleSave", out var castle)) data.CastleSave = ReadCastle(castle, r);
            return data;
        }
    }

    private static List<ItemStack> ReadInventory(JsonElement array, Repairs r)
    {
        var list = new List<ItemStack>();
        var index = 0;
        foreach (var e in array.EnumerateArray())
        {
            var at = $"eventory[{index++}]";
            if (e.ValueKind != JsonValueKind.Object) { r.Note($"{at} is not a stack; dropped"); continue; }
            if (!r.Int(e, "itemID", out var id, where: at) || !ItemIds.IsDefined((ItemID)id))
            {
                r.Note($"{at} names no item; dropped");
                continue;
            }
            r.Int(e, "amount", out var amount, 0, int.MaxValue, at);
            if (list.Exists(s => s.itemID == (ItemID)id)) { r.Note($"{at} repeats item {id}; dropped"); continue; }
            list.Add(new ItemStack((ItemID)id, amount));
        }
        return list;
    }

    private static QuestMSave ReadQuests(JsonElement obj, Repairs r)
    {
        var q = new QuestMSave();
        if (r.Date(obj, "str_date", out var text, midnight: true)) q.str_date = text;
        if (r.Array(obj, "LstQuestDay", out var day, "QuestMSave")) q.LstQuestDay = ReadQuestList(day, "LstQuestDay", r);
        if (r.Array(obj, "LstQuestAchie", out var achie, "QuestMSave")) q.LstQuestAchie = ReadQuestList(achie, "LstQuestAchie", r);
        return q;
    }

    private static List<QuestSave> ReadQuestList(JsonElement array, string name, Repairs r)
    {
        var list = new List<QuestSave>();
        var index = 0;
        foreach (var e in array.EnumerateArray())
        {
            var at = $"{name}[{index++}]";
            if (e.ValueKind != JsonValueKind.Object) { r.Note($"{at} is not a quest; dropped"); continue; }
            if (!r.Int(e, "QuestID", out var id, where: at) || !Enum.IsDefined((QuestID)id) || id == 0)
            {
                r.Note($"{at} names no quest; dropped");
                continue;
            }
            var quest = new QuestSave { QuestID = (QuestID)id };
            if (r.Int(e, "levelQuest", out var step, 0, 2, at)) quest.levelQuest = step;
            if (r.Int(e, "Amount", out var amount, 0, int.MaxValue, at)) quest.Amount = amount;
            if (r.Bool(e, "Received", out var received, at)) quest.Received = received;
            if (r.Int(e, "charID", out var charId, where: at))
            {
                if (Enum.IsDefined((CharID)charId)) quest.charID = (CharID)charId;
                else r.Note($"{at}.charID {charId} names no character; set to none");
            }
            list.Add(quest);
        }
        return list;
    }

    private static DailySave ReadDaily(JsonElement obj, Repairs r)
    {
        var d = new DailySave();
        if (r.Array(obj, "lstIndexReceived", out var received, "DailySave"))
        {
            foreach (var e in received.EnumerateArray())
            {
                if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) && i is >= 0 and < 7 && !d.lstIndexReceived.Contains(i))
                    d.lstIndexReceived.Add(i);
                else r.Note($"DailySave.lstIndexReceived holds {e.GetRawText()}; dropped");
            }
        }
        if (r.Date(obj, "str_TimeStart", out var text, midnight: true)) d.str_TimeStart = text;
        return d;
    }

    private static CastleSave ReadCastle(JsonElement obj, Repairs r)
    {
        var c = new CastleSave();
        if (r.Int(obj, "CurWorldID", out var cur, where: "CastleSave"))
        {
            if (cur is (int)CastleWorldID.FIELD or (int)CastleWorldID.FOREST) c.CurWorldID = (CastleWorldID)cur;
            else r.Note($"CastleSave.CurWorldID {cur} names no world; set to the first world");
        }
        if (!r.Array(obj, "LstWorldSave", out var worlds, "CastleSave")) return c;
        var index = 0;
        foreach (var e in worlds.EnumerateArray())
        {
            var at = $"LstWorldSave[{index++}]";
            if (e.ValueKind != JsonValueKind.Object || !r.Int(e, "ID", out var id, where: at)
                || id is not ((int)CastleWorldID.FIELD or (int)CastleWorldID.FOREST))
            {
                r.Note($"{at} names no world; dropped");
                continue;
            }
            if (c.LstWorldSave.Exists(w => w.ID == (CastleWorldID)id)) { r.Note($"{at} repeats world {id}; dropped"); continue; }
            var world = new CastleWorldSave((CastleWorldID)id);
            if (r.Array(e, "LstHouseSave", out var houses, at)) ReadHouses(houses, world, at, r);
            c.LstWorldSave.Add(world);
        }
        return c;
    }

    private static void ReadHouses(JsonElement houses, CastleWorldSave world, string at, Repairs r)
    {
        var count = houses.GetArrayLength();
        if (count != CastleWorldSave.HOUSE_COUNT) r.Note($"{at}.LstHouseSave has {count} houses; kept the first {CastleWorldSave.HOUSE_COUNT}");
        var i = 0;
        foreach (var h in houses.EnumerateArray())
        {
            if (i >= CastleWorldSave.HOUSE_COUNT) break;
            if (h.ValueKind == JsonValueKind.Number && h.TryGetInt32(out var level) && level is >= 0 and <= 1000) world.LstHouseSave[i] = level;
            else r.Note($"{at}.LstHouseSave[{i}] holds {h.GetRawText()}; set to 0");
            i++;
        }
    }
}
