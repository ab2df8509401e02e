namespace LevelLab;

/// <summary>The kinds a level of a given number may use, from the catalogue's unlock levels, grouped by the part they play.</summary>
public sealed class KindPools
{
    public KindPools(CharCatalogue catalogue, int level)
    {
        foreach (var r in catalogue.All)
        {
            if (r.lvlUnLock > level) continue;
            if (r.lvlUnLock == level && level > 0) Featured.Add(r);
            switch (r.charClass)
            {
                case CharClass.EnemyNormal: Enemies.Add(r); break;
                case CharClass.Weapon: Weapons.Add(r); break;
                case CharClass.Harmful or CharClass.Bomb or CharClass.Turtle:
                    if (r.isMutible && r.power >= 10) Boosters.Add(r);
                    else if (r.isMutible) Drainers.Add(r);
                    else if (r.power < 0) Hurts.Add(r);
                    else Heals.Add(r);
                    break;
                case CharClass.EmeralCollect: Trinkets.Add(r); break;
            }
        }
        Enemies.Sort((a, b) => a.power.CompareTo(b.power));
        Has = id => catalogue.Find(id) is { } r && r.lvlUnLock <= level;
    }

    /// <summary>Kinds that unlock at exactly this level.</summary>
    public List<CharRecord> Featured { get; } = new();
    public List<CharRecord> Enemies { get; } = new();
    public List<CharRecord> Weapons { get; } = new();
    public List<CharRecord> Hurts { get; } = new();
    public List<CharRecord> Heals { get; } = new();
    public List<CharRecord> Boosters { get; } = new();
    public List<CharRecord> Drainers { get; } = new();
    public List<CharRecord> Trinkets { get; } = new();
    public Func<CharID, bool> Has { get; }

    /// <summary>An enemy whose look suits <paramref name="power"/>: one of the unlocked kinds nearest to it in the library's power, a little at random.</summary>
    public CharID EnemyFor(int power, Random rng)
    {
        var best = 0;
        for (var i = 0; i < Enemies.Count; i++)
            if (Math.Abs(Math.Log(Math.Max(1, Enemies[i].power)) - Math.Log(Math.Max(1, power))) <
                Math.Abs(Math.Log(Math.Max(1, Enemies[best].power)) - Math.Log(Math.Max(1, power)))) best = i;
        var pick = Math.Clamp(best + rng.Next(-2, 2), 0, Enemies.Count - 1);
        return Enemies[pick].charID;
    }
}
