/// <summary>A castle house: its picture at level 1, 2, … (entry 0 is level 1).</summary>
public sealed class CastleHouseData
{
    public List<string> lstCastHouseLvl = new();

    /// <summary>The picture of house level <paramref name="level"/>, or none outside 1 … the number of pictures.</summary>
    public string? GetSpriteByLevel(int level)
    {
        if (lstCastHouseLvl is null || level <= 0 || level > lstCastHouseLvl.Count) return null;
        return lstCastHouseLvl[level - 1];
    }
}
