/// <summary>
/// The arithmetic of encounters, in one place for the hero's rules in a level and for the solver: fights
/// are won only against strictly lower power, additions end the level at 0 or below, and multipliers
/// (power ÷ 10, sign ignored) round down and never end the level.
/// </summary>
public static class EncounterMath
{
    /// <summary>True when a hero of <paramref name="heroPower"/> beats an enemy of <paramref name="enemyPower"/>: strictly lower only.</summary>
    public static bool Beats(int heroPower, int enemyPower) => enemyPower < heroPower;

    /// <summary>
    /// The hero's power after adding <paramref name="delta"/>, held to 0 when it falls to 0 or below
    /// (<paramref name="dies"/> then says the level is lost). Sums past the 32-bit range stay at its edge.
    /// </summary>
    public static int Add(int power, int delta, out bool dies)
    {
        long sum = (long)power + delta;
        dies = sum <= 0;
        if (dies) return 0;
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }

    /// <summary>
    /// The hero's power after a multiplier trap of record power <paramref name="trapPower"/>: the factor is
    /// |trapPower| ÷ 10 and the product is rounded down. Worked in whole numbers so that a factor such as
    /// 0.7 gives exactly 7 from 10 (binary fractions would give 6). A power of 0 stays 0.
    /// </summary>
    public static int Multiply(int power, int trapPower)
    {
        if (power == 0) return 0;
        long product = (long)power * Math.Abs((long)trapPower) / 10;
        return product > int.MaxValue ? int.MaxValue : (int)product;
    }

    /// <summary>
    /// The same for a factor already divided by ten (as a hero handed "power ÷ 10" holds it): the factor is
    /// taken back to whole tenths first, so 0.7f counts as exactly seven tenths.
    /// </summary>
    public static int MultiplyByFactor(int power, float factor) => Multiply(power, (int)Math.Round(factor * 10.0, MidpointRounding.AwayFromZero));

    /// <summary>The factor a multiplier trap applies, |trapPower| ÷ 10, for labels.</summary>
    public static double MultiplierOf(int trapPower) => Math.Abs((double)trapPower) / 10.0;

    /// <summary>A trap or power-up with negative power hurts: the hero plays the hit and the panel flashes.</summary>
    public static bool Hurts(int trapPower) => trapPower < 0;
}
