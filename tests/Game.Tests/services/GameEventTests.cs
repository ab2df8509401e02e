public sealed class GameEventTests
{
    [Fact]
    public void The_text_form_is_the_name_then_one_line_per_parameter_in_the_order_added()
    {
        var evt = GameEvent.Create("rewarded_video").Add("placement", "Shop").Add("level", 3);
        Assert.Equal("rewarded_video\nplacement: Shop\nlevel: 3", evt.ToString());
        Assert.Equal(new[] { ("placement", "Shop"), ("level", "3") }, evt.BuildParameters().Select(p => (p.Name, p.Value)));
    }

    [Fact]
    public void Adding_a_name_again_keeps_its_place_and_the_second_value()
    {
        var evt = GameEvent.Create("e").Add("a", "1").Add("b", -2).Add("a", "x");
        Assert.Equal("e\na: x\nb: -2", evt.ToString());
        Assert.Equal(2, evt.EventParamaters.Count);
    }

    [Fact]
    public void An_event_without_parameters_is_just_its_name()
    {
        var evt = GameEvent.Create("level_win_4");
        Assert.Equal("level_win_4", evt.ToString());
        Assert.Empty(evt.BuildParameters());
        Assert.Equal("level_win_4", evt.Name);
    }
}
