using System.Text.Json;

/// <summary>
/// Reads a save file's text into a player record and mends what it can: keys missing from an older or
/// hand-edited file take a new record's values; wrong types, keys written twice, numbers out of range
/// (clamped), dates out of range, numbers that name no item, quest or world, and a house list of the wrong
/// length are repaired to something safe. Every kind of repair is reported in one line, and the repairs
/// that lost part of the player's progress are flagged so that the caller can prefer a backup. Only text
/// that is not a JSON object at all is refused; nothing in the text makes it throw.
/// </summary>
public static partial class PlayerDataReader
{
    /// <summary>Levels beyond this are taken as damage, not progress.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>More quests than this in one list are taken as damage; the rest are dropped.</summary>
    public const int MaxQuests = 64;

    /// <summary>House levels beyond this are taken as damage and kept at this.</summary>
    public const int MaxHouseLevel = 1000;

    /// <summary>The record held in <paramref name="json"/>, or none when it is not a JSON object; the repairs and the progress they lost go to <paramref name="log"/>.</summary>
    public static PlayerData? Read(string json, RepairLog log)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (Exception e) when (e is JsonException or ArgumentException) { return null; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var data = new PlayerData();
            var r = new Repairs(log);

            if (r.Int(root, "Level", out var level, 0, MaxLevel, part: ProgressParts.Level)) data.Level = level;
            if (r.Int(root, "SkinID", out var skin))
            {
                if (ItemIds.IsSkin((ItemID)skin)) data.SkinID = (ItemID)skin;
                else r.Note($"SkinID {skin} is no skin; the first skin is worn");
            }
            if (r.Array(root, "eventory", out var inventory, part: ProgressParts.Coins | ProgressParts.Skins))
                data.eventory = ReadInventory(inventory, r);
            if (r.Object(root, "QuestMSave", out var quests)) data.QuestMSave = ReadQuests(quests, r);
            if (r.Object(root, "DailySave", out var daily)) data.DailySave = ReadDaily(daily, r);
            if (r.Object(root, "SpinSave", out var spin) && r.Date(spin, "str_timeStart", out var spinText, out _, where: "SpinSave"))
                data.SpinSave.str_timeStart = spinText;
            if (r.Object(root, "CastleSave", out var castle)) data.CastleSave = ReadCastle(castle, r);
            return data;
        }
    }

    private static ProgressParts PartOf(ItemID id) =>
        id == ItemID.COIN ? ProgressParts.Coins : ItemIds.IsSkin(id) ? ProgressParts.Skins : ProgressParts.None;

    private static List<ItemStack> ReadInventory(JsonElement array, Repairs r)
    {
        var list = new List<ItemStack>();
        var index = 0;
        foreach (var e in array.EnumerateArray())
        {
            var at = $"eventory[{index++}]";
            // A stack that cannot say which item it holds may have held the coins or a skin.
            if (e.ValueKind != JsonValueKind.Object)
            {
                r.Note($"{at} is not a stack; dropped");
                r.Lose(ProgressParts.Coins | ProgressParts.Skins);
                continue;
            }
            if (!r.Int(e, "itemID", out var id, where: at, part: ProgressParts.Coins | ProgressParts.Skins)) { r.Note($"{at} names no item; dropped"); continue; }
            if (!ItemIds.IsDefined((ItemID)id)) { r.Note($"{at} names no item; dropped"); continue; }
            var part = PartOf((ItemID)id);
            r.Int(e, "amount", out var amount, 0, int.MaxValue, at, part, saturates: true);
            var kept = list.Find(s => s.itemID == (ItemID)id);
            if (kept is not null)
            {
                r.Note($"{at} repeats item {id}; dropped");
                if (kept.amount != amount) r.Lose(part);
                continue;
            }
            list.Add(new ItemStack((ItemID)id, amount));
        }
        return list;
    }

    private static QuestMSave ReadQuests(JsonElement obj, Repairs r)
    {
        var q = new QuestMSave();
        if (r.Date(obj, "str_date", out var text, out _, midnight: true, where: "QuestMSave")) q.str_date = text;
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
            if (list.Count == MaxQuests) { r.Note($"{name} holds more than {MaxQuests} quests; {at} dropped"); continue; }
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
                else r.Note($"DailySave.lstIndexReceived holds {Repairs.Shorten(e)}; dropped");
            }
        }
        if (r.Date(obj, "str_TimeStart", out var text, out var ahead, midnight: true, where: "DailySave"))
        {
            d.str_TimeStart = text;
            // The cycle starts again today; days claimed in the cycle of the wrong clock would block it.
            if (ahead && d.lstIndexReceived.Count > 0)
            {
                r.Note("DailySave.lstIndexReceived belongs to a cycle ahead of the clock; cleared");
                d.lstIndexReceived.Clear();
            }
        }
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
            if (Repairs.TryWhole(h, out var level) && h.ValueKind == JsonValueKind.Number)
            {
                world.LstHouseSave[i] = (int)Math.Clamp(level, 0, MaxHouseLevel);
                if (level is < 0 or > MaxHouseLevel) r.Note($"{at}.LstHouseSave[{i}] holds {level}; set to {world.LstHouseSave[i]}");
            }
            else r.Note($"{at}.LstHouseSave[{i}] holds {Repairs.Shorten(h)}; set to 0");
            i++;
        }
    }
}
