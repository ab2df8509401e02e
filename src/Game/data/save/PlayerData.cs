/// <summary>
/// The player's progress, the one record kept in memory for the whole run and changed in place by every
/// feature: the level reached, the skin worn, the inventory and the sub-saves of the meta features.
/// The save file holds these fields in this order (see <see cref="PlayerDataWriter"/>).
/// </summary>
public sealed partial class PlayerData
{
    /// <summary>The bonus level, which never counts as progress.</summary>
    public const int LEVEL_BONUS = 1001;

    public int Level;
    public ItemID SkinID = ItemID.Skin_0;
    public List<ItemStack> eventory = new() { new ItemStack(ItemID.Skin_0, 1), new ItemStack(ItemID.COIN, EconomyData.Shipped.StartingCoins) };
    public QuestMSave QuestMSave = new();
    public DailySave DailySave = new();
    public SpinSave SpinSave = new();
    public CastleSave CastleSave = new();

    /// <summary>True when the player owns the remove-adverts item (asking adds an empty stack when there is none).</summary>
    public bool RemoveAds => GetItemSaveByItemId(ItemID.REMOVEADS).amount > 0;

    /// <summary>True when the player owns the unlock-all-skins item (asking adds an empty stack when there is none).</summary>
    public bool UnLockSkin => GetItemSaveByItemId(ItemID.UNLOCKSKINS).amount > 0;

    /// <summary>Records <paramref name="level"/> as passed: the player's level advances when it is the current one or beyond.</summary>
    public void PassLevel(int level)
    {
        // The bonus level's number is never a player's next level: a player whose level reached it would
        // be sent to the bonus level by every play and could never pass it. A record already standing
        // there moves on with its next win.
        if (level == LEVEL_BONUS && Level != LEVEL_BONUS) return;
        if (level >= Level)
        {
            Level++;
            if (Level == LEVEL_BONUS) Level++;
            DataManager.MarkDirty();
            Dispatch(new EventKey.QuestEvent(QuestID.LEVEL, 1, CharID.NONE));
        }
        if (Level >= 500) Dispatch(new EventKey.QuestEvent(QuestID.PASSLEVEL_500, 1, CharID.NONE));
    }

    /// <summary>The daily roll-over of the sub-saves, run once per start.</summary>
    public void GetUpDate()
    {
        QuestMSave.GetUpDate();
        DailySave.GetUpDate();
    }

    private static void Dispatch<T>(T record) where T : struct, Brim.Base.Events.IEventArgs =>
        Brim.Base.Events.EventDispatcher.Dispatch(record);
}
