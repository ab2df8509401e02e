using Platform.Resources;

namespace Game.Tests.Art;

/// <summary>The shipped character and skin records, read once for the art tests.</summary>
internal static class ContentNames
{
    private static readonly ResourceCatalog Resources = new();

    public static readonly List<CharRecord> Characters = Resources.LoadAllRecords<CharRecord>(DataManager.FOLDER_CHARACTERS);

    public static readonly List<SkinItemData> Skins = Resources.LoadAllRecords<SkinItemData>(DataManager.FOLDER_SKINS);

    public static readonly List<ItemData> Items = Resources.LoadAllRecords<ItemData>(DataManager.FOLDER_ITEMS);

    public static readonly List<CastleWorldData> Worlds = Resources.LoadAllRecords<CastleWorldData>(DataManager.FOLDER_CASTLE);

    public static readonly List<QuestData> Quests = Resources.LoadAllRecords<QuestData>(DataManager.FOLDER_QUESTS);

    public static CharRecord Hero => Characters.Single(c => c.charClass == CharClass.HeroMain);

    /// <summary>Every animation a character's record or the game's rules will ask its figure for.</summary>
    public static IEnumerable<string> AnimationsAsked(CharRecord c)
    {
        var r = c.rig;
        foreach (var n in r.idleAnimNames.Concat(r.attackAniNames).Concat(r.winAnimNames).Concat(r.dieAnimNames)) yield return n;
        foreach (var n in new[] { c.win, c.beforWin, c.animUnLock, c.nameAnimATK }) if (n.Length > 0) yield return n;
        if (c.charClass != CharClass.HeroMain) yield break;
        foreach (var n in r.lstAnimATK.Concat(r.lstAnimWin).Concat(r.lstAnimUnLock)) yield return n;
        foreach (var n in new[] { r.animRun, r.animLoser, r.animHit, r.animjump, r.animdown, r.animGetItem }) yield return n;
        // The hero falls back to "attack_3" without its own list and to "attack" for a weapon without one.
        yield return "attack_3";
        yield return "attack";
        foreach (var w in Characters.Where(w => w.charClass == CharClass.Weapon)) foreach (var n in w.lstNameATK) yield return n;
    }
}
