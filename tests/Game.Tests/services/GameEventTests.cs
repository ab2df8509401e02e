/// <summary>
/// Pins how an event built by chained Add calls reads back as text, as name and value pairs and as
/// a dictionary. Each test makes its own event with GameEvent.Create, so they share no state and
/// need no game host.
/// </summary>
public sealed class GameEventTests
{
    [Fact]
    public void The_text_form_is_the_name_then_one_line_per_parameter_in_the_order_added()
    {
        var evt = GameEvent.Create("rewarded_video").Add("placement", "Shop").Add("level", 3);
        Assert.Equal("rewarded_video\nplacement: Shop\nlevel: 3", evt.ToString());
        Assert.Equal(new[] { ("placement", "Shop"), ("level", "3") }, evt.BuildParameters().Select(p => (p.Name, p.Value)));
        Assert.Equal(new[] { ("placement", "Shop"), ("level", "3") }, evt.Parameters.ToArray().Select(p => (p.Name, p.Value)));
    }

    [Fact]
    public void Adding_a_name_again_keeps_its_place_and_the_second_value()
    {
        // The second a replaces "1" in the first slot, so the text still lists a before b and the
        // length stays 2. The number -2 is kept as the text "-2".
        var evt = GameEvent.Create("e").Add("a", "1").Add("b", -2).Add("a", "x");
        Assert.Equal("e\na: x\nb: -2", evt.ToString());
        Assert.Equal(2, evt.Parameters.Length);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "x", ["b"] = "-2" }, evt.EventParamaters);
    }

    [Fact]
    public void More_parameters_than_an_event_holds_in_itself_keep_their_order_and_replace_in_place()
    {
        var evt = GameEvent.Create("e");
        for (var i = 0; i < 9; i++) evt.Add("p" + i, i);
        // Replaces an early entry and the very last of the nine, so a lookup that missed either
        // end would append a tenth value.
        evt.Add("p2", "two").Add("p8", "eight");
        Assert.Equal(new[] { "0", "1", "two", "3", "4", "5", "6", "7", "eight" }, evt.Parameters.ToArray().Select(p => p.Value));
        Assert.Equal("e\np0: 0\np1: 1\np2: two\np3: 3\np4: 4\np5: 5\np6: 6\np7: 7\np8: eight", evt.ToString());
    }

    [Fact]
    public void An_event_without_parameters_is_just_its_name()
    {
        var evt = GameEvent.Create("level_win_4");
        Assert.Equal("level_win_4", evt.ToString());
        Assert.True(evt.Parameters.IsEmpty);
        Assert.Empty(evt.BuildParameters());
        Assert.Equal("level_win_4", evt.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(600)]
    public void Written_into_a_line_an_event_reads_as_its_text_form(int valueLength)
    {
        // The text is 37 characters plus the value's length, so the cases give 37, 40 and 637.
        var evt = GameEvent.Create("coin_earn").Add("value", new string('7', valueLength)).Add("position", "win_panel");
        Assert.Equal("[log] " + evt.ToString() + ".", $"[log] {evt}.");
        // One character short has to fail with nothing reported as written, since a caller takes
        // false as the sign to retry with a larger buffer.
        Span<char> tooShort = stackalloc char[evt.ToString().Length - 1];
        Assert.False(evt.TryFormat(tooShort, out var written, default, null));
        Assert.Equal(0, written);
    }
}
