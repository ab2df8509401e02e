namespace LevelLab;

/// <summary>
/// Builds a level around an intended floor order. Walking that order, every floor's occupants are sized
/// to the hero's power at that moment (the gate enemy a little below it, traps taking a share of it), so
/// the intended order always wins and floors taken too early lose. Keys go before their shackles, the
/// princess or the chest on the order's last floor. The solver then measures how many other orders win.
/// </summary>
public sealed class LevelGenerator
{
    private const int PowerCeiling = 5_000_000;

    private readonly CharCatalogue _catalogue;
    private readonly OccupantKinds _kinds;

    public LevelGenerator(CharCatalogue catalogue)
    {
        _catalogue = catalogue;
        _kinds = new OccupantKinds(catalogue);
    }

    public sealed record Candidate(LevelData Data, SolveReport Report, double Score);

    /// <summary>The best of <paramref name="count"/> seeded candidates for <paramref name="plan"/>, and all of them.</summary>
    public List<Candidate> Candidates(DifficultyPlan plan, int seed, int count)
    {
        var list = new List<Candidate>();
        var rng = new Random(unchecked(seed * 1_000_003 + plan.Level));
        var attempts = 0;
        while (list.Count < count && attempts++ < count * 20)
        {
            // Candidates vary how close the gates stand to the hero, so the pick can land near the target share.
            var varied = plan with { LeadShare = plan.LeadShare * (0.4 + 1.2 * rng.NextDouble()) };
            var data = Build(varied, rng);
            if (data is null) continue;
            var level = PlayLevel.Compile(data, _kinds, $"Level_{plan.Level}");
            if (!level.IsPlayable) continue;
            var report = LevelSolver.Solve(level);
            // Every level must be winnable and must hold at least one choice that loses.
            if (!report.Winnable || report.WinningOrders == report.AllOrders) continue;
            list.Add(new Candidate(data, report, Score(plan, report)));
        }
        list.Sort((a, b) => a.Score.CompareTo(b.Score));
        return list;
    }

    private static double Score(DifficultyPlan plan, SolveReport r) =>
        Math.Abs(Math.Log(r.WinShare) - Math.Log(plan.TargetShare)) + (r.TightestMargin == int.MaxValue ? 1 : 0);

    private LevelData? Build(DifficultyPlan plan, Random rng)
    {
        var pools = new KindPools(_catalogue, plan.Level);
        var start = 5 + rng.Next(0, 6 + plan.Level / 10);
        var power = start;
        var level = new LevelData();
        level.floorHero.lstCharData.Add(new CharData(CharID.HERO, start));
        var tallTower = plan.TallTowerFloors > 0 ? rng.Next(plan.Towers) : -1;
        var goal = PickGoal(pools, rng);
        var chestKeyPlaced = false;
        for (var t = 0; t < plan.Towers; t++)
        {
            var floors = t == tallTower ? plan.TallTowerFloors : Math.Max(2, plan.Floors + rng.Next(-1, 1));
            var order = Enumerable.Range(0, floors).OrderBy(_ => rng.Next()).ToArray();
            var met = new List<CharData>[floors];
            for (var k = 0; k < floors; k++)
            {
                met[order[k]] = BuildFloor(plan, pools, rng, ref power, gate: true);
                if (power > PowerCeiling) return null;
                if (pools.Featured.Count > 0 && k == floors / 2) Feature(pools, met[order[k]], ref power);
            }
            var lastTower = t == plan.Towers - 1;
            var wantsLock = goal != CharID.CHEST && floors >= 3 && plan.Level >= 6 && pools.Has(CharID.CHAIN) && rng.NextDouble() < 0.35;
            if (wantsLock)
            {
                var a = rng.Next(0, floors - 2);
                var b = rng.Next(a + 1, lastTower && goal != CharID.E_NORMAL ? floors - 1 : floors);
                met[order[a]].Add(new CharData(CharID.KEY, 0));
                met[order[b]].Add(new CharData(CharID.CHAIN, 0)); // placed first in the record; met never
            }
            if (goal == CharID.CHEST && !chestKeyPlaced && (t < plan.Towers - 1 || floors >= 2))
            {
                var a = lastTower ? rng.Next(0, floors - 1) : rng.Next(0, floors);
                met[order[a]].Add(new CharData(CharID.KEY, 0));
                chestKeyPlaced = true;
            }
            if (lastTower && goal is CharID.PRINCESS or CharID.CHEST) met[order[^1]].Add(new CharData(goal, 0));
            var tower = new TowerData();
            for (var f = 0; f < floors; f++)
            {
                if (met[f].Count > PlayLevel.MaxOccupantsPerFloor) return null;
                var record = new FloorData();
                for (var i = met[f].Count - 1; i >= 0; i--) record.lstCharData.Add(met[f][i]); // met last-listed first
                tower.lstFloorData.Add(record);
            }
            level.lstTowerData.Add(tower);
        }
        return level;
    }

    /// <summary>Puts each kind that unlocks at this level on the floor, so a new kind shows up on the level it unlocks.</summary>
    private static void Feature(KindPools pools, List<CharData> met, ref int power)
    {
        foreach (var r in pools.Featured)
        {
            switch (r.charClass)
            {
                case CharClass.EnemyNormal:
                    var gate = met.FindIndex(c => pools.Enemies.Exists(e => e.charID == c.charID));
                    if (gate >= 0) met[gate] = new CharData(r.charID, met[gate].power);
                    else { var e = Math.Max(1, power / 5); met.Add(new CharData(r.charID, e)); power += e; }
                    break;
                case CharClass.Weapon:
                    var add = Math.Max(2, power / 5);
                    met.Add(new CharData(r.charID, add));
                    power += add;
                    break;
                case CharClass.Harmful or CharClass.Bomb or CharClass.Turtle when r.isMutible:
                    var p = r.power >= 10 ? 20 : -5;
                    met.Add(new CharData(r.charID, p));
                    power = EncounterMath.Multiply(power, p);
                    break;
                case CharClass.Harmful or CharClass.Bomb or CharClass.Turtle:
                    var cut = r.power < 0 ? -Math.Max(1, power / 4) : Math.Max(2, power / 6);
                    met.Add(new CharData(r.charID, cut));
                    power += cut;
                    break;
                case CharClass.EmeralCollect:
                    met.Add(new CharData(r.charID, 0));
                    break;
            }
        }
        if (power < 1) power = 1;
    }

    private static CharID PickGoal(KindPools pools, Random rng)
    {
        var roll = rng.NextDouble();
        if (pools.Has(CharID.CHEST) && roll < 0.2) return CharID.CHEST;
        if (roll < 0.6) return CharID.PRINCESS;
        return CharID.E_NORMAL;
    }

    /// <summary>The occupants of one floor in the order the hero meets them, changing <paramref name="power"/> as they go.</summary>
    private static List<CharData> BuildFloor(DifficultyPlan plan, KindPools pools, Random rng, ref int power, bool gate)
    {
        var met = new List<CharData>();
        var count = rng.Next(1, plan.MaxOccupants + 1);
        for (var j = 0; j < count; j++)
        {
            var roll = rng.NextDouble();
            if (j > 0 && roll < plan.TrapChance && pools.Hurts.Count > 0 && power >= 4)
            {
                var hurt = pools.Hurts[rng.Next(pools.Hurts.Count)];
                var cut = Math.Max(1, (int)(power * (0.2 + 0.4 * rng.NextDouble())));
                met.Add(new CharData(hurt.charID, -cut));
                power -= cut;
                continue;
            }
            roll = rng.NextDouble();
            if (roll < 0.08 && pools.Boosters.Count > 0)
            {
                var boost = pools.Boosters[rng.Next(pools.Boosters.Count)];
                var p = rng.Next(3) switch { 0 => 15, 1 => 20, _ => 30 };
                met.Add(new CharData(boost.charID, p));
                power = EncounterMath.Multiply(power, p);
                continue;
            }
            if (roll < 0.14 && pools.Drainers.Count > 0 && power >= 6)
            {
                var drain = pools.Drainers[rng.Next(pools.Drainers.Count)];
                met.Add(new CharData(drain.charID, -5));
                power = EncounterMath.Multiply(power, -5);
                continue;
            }
            if (roll < 0.24 && pools.Weapons.Count > 0)
            {
                var weapon = pools.Weapons[rng.Next(pools.Weapons.Count)];
                var add = Math.Max(2, (int)(power * (0.1 + 0.25 * rng.NextDouble())));
                met.Add(new CharData(weapon.charID, add));
                power += add;
                continue;
            }
            if (roll < 0.30 && pools.Heals.Count > 0)
            {
                var heal = pools.Heals[rng.Next(pools.Heals.Count)];
                var add = Math.Max(2, (int)(power * (0.1 + 0.2 * rng.NextDouble())));
                met.Add(new CharData(heal.charID, add));
                power += add;
                continue;
            }
            if (roll < 0.33 && pools.Trinkets.Count > 0)
            {
                met.Add(new CharData(pools.Trinkets[rng.Next(pools.Trinkets.Count)].charID, 0));
                continue;
            }
            // The floor's first enemy is its gate, just below the hero; later ones are smaller company.
            var share = j == 0 && gate ? 1 - plan.LeadShare * rng.NextDouble() : 0.05 + 0.2 * rng.NextDouble();
            var enemy = Math.Clamp((int)(power * share), 1, power - 1);
            if (enemy < 1) enemy = 1;
            met.Add(new CharData(pools.EnemyFor(enemy, rng), enemy));
            power += enemy;
        }
        return met;
    }
}
