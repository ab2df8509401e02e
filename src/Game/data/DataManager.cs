using Brim.InGame.Singleton;
using Platform.Core;
using Platform.Resources;

/// <summary>
/// Owns the player's progress and the content catalogues for the whole run: loads the record at start,
/// rolls the day over, saves whenever the record changes (see DataManager.Saving.cs), and answers
/// content lookups with their fixed fallbacks.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    public const string LEVELDATA_PATH = "LevelData/Level_";
    public const string FOLDER_CHARACTERS = "Characters";
    public const string FOLDER_QUESTS = "Quests";
    public const string FOLDER_CASTLE = "CastleData";
    public const string FOLDER_ITEMS = "Items";
    public const string FOLDER_SKINS = "Skins";

    public List<QuestData> lstQuestData = new();
    public List<CastleWorldData> lstCastleWorldData = new();
    public List<ItemData> lstItemConsumable = new();
    public List<ItemData> lstItemNoConsumable = new();
    public List<ItemData> lstItemSkin = new();
    public PlayerData? playerData;

    private SaveFile? _saveFile;
    private CharCatalogue _characters = new(Array.Empty<CharRecord>());

    /// <summary>How the record was last loaded (new, read, from the backup, or new after damage).</summary>
    public SaveLoadOutcome LastLoadOutcome { get; private set; }

    public List<CastleWorldData> LstCastleWorlData => lstCastleWorldData;
    public List<ItemData> LstItemConsumable => lstItemConsumable;
    public List<ItemData> LstItemNoConsumable => lstItemNoConsumable;
    public List<ItemData> LstItemSkin => lstItemSkin;

    /// <summary>The character catalogue, in load order.</summary>
    public CharCatalogue Characters => _characters;

    /// <summary>The player record, loaded first when there is none.</summary>
    public PlayerData PlayerData
    {
        get
        {
            if (playerData is null) LoadData();
            return playerData!;
        }
    }

    // The save is read from, and written to, the folder the player asked for even when it cannot be
    // written now: a temporary stand-in would hold no save and show a returning player a new record.
    private SaveFile File => _saveFile ??= new SaveFile(Engine.Data.RequestedPath);

    /// <summary>Where the save file lives.</summary>
    public string pathFlie => File.FilePath;

    private Func<ItemID, ItemData?>? _itemLookup;
    private Func<int, List<CharID>>? _unlockedCharacters;

    protected override void OnAwake()
    {
        LoadItems();
        var services = GameServices.Of(Engine);
        services.ItemLookup = _itemLookup = GetItemDataByID;
        services.UnlockedCharacters = _unlockedCharacters = UnlockedCharacters;
    }

    protected override void Start()
    {
        LoadData();
        LoadQuestData();
        LoadCastleData();
        LoadChar();
        playerData!.GetUpDate();
        SaveData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The lookups leave with the manager that installed them, so nothing reaches a destroyed manager.
        var services = GameServices.Of(Engine);
        if (_itemLookup is not null && ReferenceEquals(services.ItemLookup, _itemLookup)) services.ItemLookup = null;
        if (_unlockedCharacters is not null && ReferenceEquals(services.UnlockedCharacters, _unlockedCharacters)) services.UnlockedCharacters = null;
    }

    /// <summary>Reads the save file into the record (see <see cref="SaveFile.Load"/> for the damaged-file rules).</summary>
    public void LoadData()
    {
        var (data, outcome) = File.Load();
        playerData = data;
        LastLoadOutcome = outcome;
    }

    /// <summary>Writes the record to the save file; false when there is no record or the write failed (see <see cref="SaveProblem"/>). The record in memory is kept whatever happens.</summary>
    public bool SaveData()
    {
        if (playerData is null) return false;
        // Cleared first: a change made while the record is written still asks for the next write.
        _dirty = false;
        if (File.Save(playerData)) return true;
        _dirty = true;
        _retryAt = Engine.Time.RealTime + RETRY_SECONDS;
        return false;
    }

    /// <summary>True once a record was loaded or started, so that there is progress to write.</summary>
    public bool HasRecord => playerData is not null;

    /// <summary>Why progress cannot be saved at the moment, in words for the player; none while saving works.</summary>
    public string? SaveProblem => _saveFile?.Problem;

    public void LoadChar() => _characters = CharCatalogue.Load(Resources);
    public void LoadQuestData() => lstQuestData.AddRange(Resources.LoadAllRecords<QuestData>(FOLDER_QUESTS));
    public void LoadCastleData() => lstCastleWorldData.AddRange(Resources.LoadAllRecords<CastleWorldData>(FOLDER_CASTLE));

    private ResourceCatalog Resources => Engine.Resources;

    private void LoadItems()
    {
        foreach (var item in Resources.LoadAllRecords<ItemData>(FOLDER_ITEMS))
        {
            if (item.itemID is ItemID.REMOVEADS or ItemID.UNLOCKSKINS) lstItemNoConsumable.Add(item);
            else lstItemConsumable.Add(item);
        }
        foreach (var skin in Resources.LoadAllRecords<SkinItemData>(FOLDER_SKINS)) lstItemSkin.Add(skin);
    }

    private List<CharID> UnlockedCharacters(int playerLevel)
    {
        var list = new List<CharID>();
        foreach (var c in _characters.All)
            if (c.charID != CharID.HERO && c.lvlUnLock <= playerLevel) list.Add(c.charID);
        return list;
    }

    /// <summary>Stores the "level_reach" counter (the zero-based level just won).</summary>
    public void Reach_Level(int amount) => PlayCounters.Set(PlayCounters.LevelReach, amount);
}
