namespace Game.Tests.Gameplay.Layout;

/// <summary>Numbers read exact up to 9,999 and short past that, but never hide which of two powers is larger.</summary>
public sealed class PowerTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9,999")]
    [InlineData(-5_036, "-5,036")]
    [InlineData(10_000, "10.0K")]
    [InlineData(12_399, "12.3K")]
    [InlineData(-147_718, "-147K")]
    [InlineData(99_999, "99.9K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_253_713, "1.2M")]
    [InlineData(2_427_810, "2.4M")]
    [InlineData(int.MaxValue, "2.1B")]
    public void Short_forms_round_down_and_keep_four_digits_at_most(long value, string text)
    {
        Assert.Equal(text, PowerText.Short(value));
        var kept = new PowerTexts();
        Assert.Equal(text, kept.Short(value));
        Assert.Equal(text, kept.Short(value)); // a kept text is the same the second time
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9,999")]
    [InlineData(-42, "-42")]
    [InlineData(12_345, "12,345")]
    public void Exact_forms_are_the_same_whether_made_or_kept(long value, string text)
    {
        var kept = new PowerTexts();
        Assert.Equal(text, PowerText.Exact(value));
        Assert.Equal(text, kept.Exact(value));
    }

    [Theory]
    [InlineData(12_345, 12_300, "12,345")] // both would read 12.3K: the fight needs the exact numbers
    [InlineData(12_300, 12_345, "12,300")]
    [InlineData(12_345, 12_345, "12.3K")] // equal powers read equal, and equal loses
    [InlineData(12_345, 12_400, "12.3K")] // 12.3K against 12.4K already tells them apart
    [InlineData(5_000, 5_001, "5,000")]
    public void A_short_form_that_reads_like_the_compared_power_turns_exact(long value, long against, string text) =>
        Assert.Equal(text, PowerText.Against(value, against));
}
