using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Resources;

/// <summary>
/// One entry of the character catalogue, read from "Characters/": what the library shows (name, text,
/// icon, picture, unlock level), the class its template is built as, and that class's own settings.
/// Fields that a class does not use keep their defaults and are left out of the file.
/// </summary>
public sealed class CharRecord : IContentRecord<CharRecord>
{
    static JsonTypeInfo<CharRecord> IContentRecord<CharRecord>.JsonFormat => GameJson.Default.CharRecord;

    public CharID charID;
    public CharClass charClass;
    public string nameChar = "";
    /// <summary>The name for more than one, as the quest rows count it ("Kill 3 Grub Sentries").</summary>
    public string namePlural = "";
    public string description = "";
    public int lvlUnLock;
    public string icon = "";
    public string image = "";
    /// <summary>The power the library shows; a level's occupant record brings its own.</summary>
    public int power;
    public CharRig rig = new();

    // Enemies.
    public string blood = "";
    public string audioDie = "";
    public string attackSound = "";
    public float timeDelay;

    // Weapons (attackSound above is the hero's sound with the weapon).
    public string nameWeapon = "";
    public bool isLeftHarnd;
    public List<string> lstNameATK = new();
    /// <summary>The weapon fights from where the hero stands.</summary>
    public bool atRange;

    // Traps and power-ups.
    public bool isMutible;
    public string vfx = "";
    public string audioBomb = "";
    public string nameAnimATK = "";

    // Win conditions, chests and pick-ups.
    public string desWin = "";
    public string win = "";
    public string beforWin = "";
    public string soundActive = "";
    public ItemStack? reward;

    // Locks.
    public CharID idCodtion = CharID.NONE;
    public string animUnLock = "";
    public string soundUnLock = "";

    [JsonIgnore] public CharID CharID => charID;
    [JsonIgnore] public string NameChar => nameChar;
    [JsonIgnore] public string Description => description;
    [JsonIgnore] public int LvlUnLock => lvlUnLock;
    [JsonIgnore] public string Icon => icon;
    [JsonIgnore] public string Image => image;
    [JsonIgnore] public string DesWin => desWin;
    [JsonIgnore] public bool IsMutible => isMutible;
    [JsonIgnore] public bool IsLeftHarnd => isLeftHarnd;
    [JsonIgnore] public CharID IDCodition => idCodtion;
}
