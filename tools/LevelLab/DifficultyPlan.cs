namespace LevelLab;

/// <summary>
/// The shape and hardness wanted of one level. Hardness climbs in blocks of ten: the block's first and
/// sixth levels are breathers, its last a peak, and each block starts a little above the one before.
/// </summary>
public sealed record DifficultyPlan(
    int Level, int Towers, int Floors, int TallTowerFloors, int MaxOccupants,
    double LeadShare, double TargetShare, double TrapChance, bool Breather)
{
    public static DifficultyPlan For(int level)
    {
        var pos = level % 10;
        var breather = pos is 0 or 5;
        var peak = pos == 9;
        var towers = 1;
        if (level >= 12 && level % 3 == 0) towers++;
        if (level >= 60 && level % 5 == 0) towers++;
        if (level >= 150 && level % 7 == 0) towers++;
        if (breather) towers = Math.Max(1, towers - 1);

        var floors = Math.Min(6, 3 + level / 45);
        if (breather) floors = Math.Max(level >= 30 ? 3 : 2, floors - 1);
        if (peak) floors++;
        // Tall towers come in steadily: one in every five levels from level 20 on.
        var tall = level >= 20 && level % 5 == 2 ? Math.Min(9, 6 + level / 100) : 0;

        var maxOccupants = Math.Min(4, 1 + level / 30 + (peak ? 1 : 0));
        var climb = Math.Min(1.0, level / 250.0);
        var lead = 0.6 - 0.45 * climb;              // how far below the hero the floor's gate enemy stands
        var target = 0.30 * Math.Pow(0.08, climb);  // share of floor orders that should win
        if (breather) { lead *= 1.6; target = Math.Min(0.6, target * 3); }
        if (peak) { lead *= 0.7; target *= 0.5; }
        var traps = level < 5 ? 0 : Math.Min(0.3, 0.1 + level / 1000.0);
        return new DifficultyPlan(level, towers, floors, tall, maxOccupants, lead, target, traps, breather);
    }
}
