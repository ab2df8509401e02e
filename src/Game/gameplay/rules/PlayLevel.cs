/// <summary>
/// A level record compiled for play: the hero's starting power and the towers with every occupant's kind
/// resolved. <see cref="Problems"/> lists what keeps the record from being played as authored.
/// </summary>
public sealed class PlayLevel
{
    /// <summary>Floors of the shipped floor template have this many occupant places.</summary>
    public const int MaxOccupantsPerFloor = 4;

    private PlayLevel(string name, int startPower, PlayTower[] towers, List<string> problems)
    {
        Name = name;
        StartPower = startPower;
        Towers = towers;
        Problems = problems;
        Goal = CharID.E_NORMAL;
        foreach (var t in towers)
        foreach (var o in t.Occupants)
        {
            if (!EncounterRules.IsWinCondition(o.Kind.Class)) continue;
            Goal = o.Id;
            return;
        }
    }

    /// <summary>The level's win condition: the first win-condition occupant in record order, or E_NORMAL (beat every enemy) when there is none.</summary>
    public CharID Goal { get; }

    public string Name { get; }
    public int StartPower { get; }
    public PlayTower[] Towers { get; }
    public List<string> Problems { get; }
    public bool IsPlayable => Problems.Count == 0;

    /// <summary>The same towers for a hero that starts with <paramref name="power"/> (what-if questions such as the panel's weapon).</summary>
    public PlayLevel WithStartPower(int power) => new(Name, power, Towers, Problems);

    /// <summary>The same level under another <paramref name="name"/> (a record played again), sharing its compiled towers.</summary>
    public PlayLevel Named(string name) => new(name, StartPower, Towers, Problems);

    public static PlayLevel Compile(LevelData data, OccupantKinds kinds, string name = "level")
    {
        var problems = new List<string>();
        var startPower = 0;
        var heroes = 0;
        foreach (var c in data.floorHero?.lstCharData ?? [])
        {
            if (c.charID != CharID.HERO) continue;
            heroes++;
            startPower = c.power; // each hero record builds a new hero, and the last one stays
        }
        if (heroes == 0) problems.Add("the hero floor has no HERO record");
        else if (startPower <= 0) problems.Add($"the hero starts with power {startPower}");

        var towerData = data.lstTowerData ?? [];
        if (towerData.Count == 0) problems.Add("the level has no enemy tower");
        var towers = new PlayTower[towerData.Count];
        for (var t = 0; t < towerData.Count; t++)
            towers[t] = CompileTower(towerData[t], t, kinds, problems);
        return new PlayLevel(name, startPower, towers, problems);
    }

    private static PlayTower CompileTower(TowerData tower, int t, OccupantKinds kinds, List<string> problems)
    {
        var floors = tower?.lstFloorData ?? [];
        if (floors.Count == 0) problems.Add($"tower {t} has no floor");
        if (floors.Count > PlayTower.MaxFloors) problems.Add($"tower {t} has more than {PlayTower.MaxFloors} floors");
        var masks = new ulong[Math.Min(floors.Count, PlayTower.MaxFloors)];
        // Sized first: the tower keeps exactly the occupants it takes, up to its limit.
        var total = 0;
        for (var f = 0; f < masks.Length; f++) total += floors[f]?.lstCharData?.Count ?? 0;
        var occupants = new PlayOccupant[Math.Min(total, PlayTower.MaxOccupants)];
        var count = 0;
        for (var f = 0; f < masks.Length; f++)
        {
            var chars = floors[f]?.lstCharData ?? [];
            if (chars.Count > MaxOccupantsPerFloor) problems.Add($"tower {t} floor {f} has {chars.Count} occupants, more than the {MaxOccupantsPerFloor} places of a floor");
            foreach (var c in chars)
            {
                if (count == PlayTower.MaxOccupants)
                {
                    problems.Add($"tower {t} has more than {PlayTower.MaxOccupants} occupants");
                    break;
                }
                if (!kinds.Has(c.charID)) problems.Add($"tower {t} floor {f}: {c.charID} has no character record (it would stand in as E_NORMAL)");
                var kind = kinds.Of(c.charID);
                if (kind.Class == CharClass.HeroMain) problems.Add($"tower {t} floor {f}: a hero stands on an enemy floor");
                masks[f] |= 1UL << count;
                occupants[count++] = new PlayOccupant(c.charID, c.power, kind);
            }
        }
        return new PlayTower(occupants, masks);
    }
}
