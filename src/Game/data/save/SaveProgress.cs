/// <summary>The parts of a record that are the player's progress, as flags.</summary>
[Flags]
public enum ProgressParts
{
    None = 0,
    Level = 1,
    Coins = 2,
    Skins = 4,
}

/// <summary>
/// How much progress a record holds, for choosing between a repaired save and its backup: the level,
/// the coins and the number of skins owned. A part whose value was lost in a repair counts as none.
/// </summary>
public readonly record struct SaveProgress(int Level, int Coins, int Skins)
{
    public static SaveProgress Of(PlayerData data, ProgressParts lost)
    {
        var coins = 0;
        var skins = 0;
        foreach (var s in data.eventory)
        {
            if (s.itemID == ItemID.COIN) coins = Math.Max(coins, s.amount);
            else if (ItemIds.IsSkin(s.itemID) && s.amount > 0) skins++;
        }
        return new SaveProgress(
            lost.HasFlag(ProgressParts.Level) ? 0 : data.Level,
            lost.HasFlag(ProgressParts.Coins) ? 0 : coins,
            lost.HasFlag(ProgressParts.Skins) ? 0 : skins);
    }

    /// <summary>True when this record holds more than <paramref name="other"/> in any of <paramref name="parts"/>.</summary>
    public bool HoldsMoreThan(SaveProgress other, ProgressParts parts) =>
        (parts.HasFlag(ProgressParts.Level) && Level > other.Level)
        || (parts.HasFlag(ProgressParts.Coins) && Coins > other.Coins)
        || (parts.HasFlag(ProgressParts.Skins) && Skins > other.Skins);

    public override string ToString() => $"level {Level}, {Coins} coins, {Skins} skins";
}
