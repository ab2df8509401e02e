using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;

/// <summary>
/// The numbers the meta game pays by, read from "Economy/economy": the coins of a new player, the spin
/// wheel's prizes, the daily rewards of the seven-day cycle, the lucky room's coin prizes and the coins a
/// skin pays out in place of a copy the player already owns.
/// </summary>
public sealed class EconomyData : IContentRecord<EconomyData>
{
    static JsonTypeInfo<EconomyData> IContentRecord<EconomyData>.JsonFormat => GameJson.Default.EconomyData;

    public const string PATH = "Economy/economy";

    /// <summary>The wheel has eight slots, 45 degrees apart.</summary>
    public const int WHEEL_SLOTS = 8;

    /// <summary>One reward per day of the cycle.</summary>
    public const int DAILY_DAYS = 7;

    public int startingCoins;
    /// <summary>The wheel's prizes, slot 0 under the pointer at rest and then round the wheel.</summary>
    public List<ItemStack> lstWheelPrize = new();
    /// <summary>The reward of each day of the cycle, day 1 first.</summary>
    public List<ItemStack> lstDailyReward = new();
    /// <summary>The lucky room's coin prizes are drawn uniformly from this amount …</summary>
    public int luckyCoinMin;
    /// <summary>… to this one, both included.</summary>
    public int luckyCoinMax;
    public int ownedSkinCoins;

    [JsonIgnore] public int StartingCoins => startingCoins;
    [JsonIgnore] public IReadOnlyList<ItemStack> LstWheelPrize => lstWheelPrize;
    [JsonIgnore] public IReadOnlyList<ItemStack> LstDailyReward => lstDailyReward;
    [JsonIgnore] public int LuckyCoinMin => luckyCoinMin;
    [JsonIgnore] public int LuckyCoinMax => luckyCoinMax;
    [JsonIgnore] public int OwnedSkinCoins => ownedSkinCoins;

    // Without a running engine (a save read on its own) the file is read from the content folder.
    private static readonly ResourceCatalog ContentFolder = new();
    private static readonly EconomyData Missing = new();
    private static bool _reportedMissing;

    /// <summary>
    /// The economy the game ships, from the running engine's content (parsed once per catalogue). Without
    /// the file every amount is 0 and every table empty, which is logged once.
    /// </summary>
    public static EconomyData Shipped
    {
        get
        {
            var resources = Engine.CurrentOrNull?.Resources ?? ContentFolder;
            if (resources.LoadRecord<EconomyData>(PATH) is { } data) return data;
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                Log.Error($"The economy file '{PATH}.json' is missing: nothing pays anything.");
            }
            return Missing;
        }
    }
}
