/*
 * Pins the integer arithmetic of fights, additions and multipliers at its edges, and the rule that
 * each listed character class falls under. The tests call EncounterMath and EncounterRules
 * directly, without a level or a run state.
 */
namespace Game.Tests.Rules;

public class EncounterMathTests
{
    [Theory]
    [InlineData(10, 9, true)]
    [InlineData(10, 10, false)]
    [InlineData(10, 11, false)]
    [InlineData(0, -1, true)]
    public void Fights_are_won_only_against_strictly_lower_power(int hero, int enemy, bool wins) =>
        Assert.Equal(wins, EncounterMath.Beats(hero, enemy));

    /// <summary>
    /// Results stay between 0 and int.MaxValue: 4 - 9 gives 0, not -5. The last row would overflow,
    /// and a wrapped negative sum would wrongly read as a death.
    /// </summary>
    [Theory]
    [InlineData(4, -4, 0, true)]
    [InlineData(4, -9, 0, true)]
    [InlineData(4, -3, 1, false)]
    [InlineData(10, 9, 19, false)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue, false)]
    public void Adding_ends_the_level_at_zero_or_below(int power, int delta, int after, bool dies)
    {
        Assert.Equal(after, EncounterMath.Add(power, delta, out var died));
        Assert.Equal(dies, died);
    }

    /// <summary>
    /// The sign of the trap power is ignored, so -7 and 7 both turn 10 into 7. The last row's
    /// product, 60,000,000,000, does not fit an int even before the division by ten, and the result
    /// is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7, 20, 14)]   // x2
    [InlineData(7, -5, 3)]    // x0.5 rounds 3.5 down
    [InlineData(1, -5, 0)]    // to zero, and the level goes on
    [InlineData(0, 20, 0)]
    [InlineData(7, 15, 10)]   // x1.5 rounds 10.5 down
    [InlineData(10, -7, 7)]   // x0.7 is exactly 7, not 6.9999
    [InlineData(10, 7, 7)]
    [InlineData(3, 11, 3)]    // x1.1 of 3 is 3.3
    [InlineData(2_000_000_000, 30, int.MaxValue)]
    public void Multipliers_use_power_over_ten_and_round_down(int power, int trapPower, int after) =>
        Assert.Equal(after, EncounterMath.Multiply(power, trapPower));

    /// <summary>
    /// The factor's sign is dropped here too. A float cannot hold 0.7 exactly, yet 10 must still
    /// give 7.
    /// </summary>
    [Theory]
    [InlineData(10, -0.7f, 7)]
    [InlineData(7, 2f, 14)]
    [InlineData(7, 0.5f, 3)]
    [InlineData(10, 0.1f, 1)]
    public void A_factor_in_tenths_gives_the_same_products(int power, float factor, int after) =>
        Assert.Equal(after, EncounterMath.MultiplyByFactor(power, factor));

    /// <summary>
    /// CharCodition itself has no rule, although ChestCS and CharWin answer to Condition.
    /// </summary>
    [Theory]
    [InlineData(CharClass.EnemyNormal, EncounterRule.Attack)]
    [InlineData(CharClass.Weapon, EncounterRule.Weapon)]
    [InlineData(CharClass.Bomb, EncounterRule.Harmful)]
    [InlineData(CharClass.Turtle, EncounterRule.Harmful)]
    [InlineData(CharClass.ChestCS, EncounterRule.Condition)]
    [InlineData(CharClass.CharWin, EncounterRule.Condition)]
    [InlineData(CharClass.ChestBonus, EncounterRule.Item)]
    [InlineData(CharClass.EmeralCollect, EncounterRule.Item)]
    [InlineData(CharClass.CharCodition, EncounterRule.None)]
    [InlineData(CharClass.HeroMain, EncounterRule.None)]
    public void Derived_classes_keep_their_base_rule(CharClass c, EncounterRule rule) =>
        Assert.Equal(rule, EncounterRules.RuleOf(c));
}
