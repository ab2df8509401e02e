/*
 * Checks a component that shows chosen objects out of a list by index. Four stars are created as
 * its children, and each test changes the selection and reads back which stars are active.
 */
using Platform.Scenes;

namespace Game.Tests.Widgets;

public sealed class DisplayObjectsTests : WidgetFixture
{
    private readonly DisplayObjects _display;

    public DisplayObjectsTests()
    {
        _display = SceneObject.Create("Stars").AddComponent<DisplayObjects>();
        for (var i = 0; i < 4; i++) _display.lstObj.Add(SceneObject.Create("Star" + i, _display.Transform));
    }

    private bool[] Shown() => _display.lstObj.Select(o => o!.ActiveSelf).ToArray();

    /// <summary>
    /// An index of -1 shows everything and a lone -2 hides everything. Beside a real index, -2 adds
    /// nothing, and 9 is past the four stars and is ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, new[] { false, false, true, false })]
    [InlineData(new[] { -1 }, new[] { true, true, true, true })]
    [InlineData(new[] { -2 }, new[] { false, false, false, false })]
    [InlineData(new[] { 0, -2 }, new[] { true, false, false, false })]
    [InlineData(new[] { 3, 1, 9 }, new[] { false, true, false, true })]
    [InlineData(new int[0], new[] { false, false, false, false })]
    public void Exactly_the_chosen_objects_are_shown(int[] indexs, bool[] expected)
    {
        // Shows stars 0 and 1 first, so a star left over from an earlier selection would be
        // noticed.
        _display.Active(new[] { 0, 1 });
        _display.Active(indexs);
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void Active_all_shows_or_hides_every_object()
    {
        _display.ActiveAll(false);
        Assert.All(Shown(), Assert.False);
        _display.ActiveAll(true);
        Assert.All(Shown(), Assert.True);
    }

    [Fact]
    public void Whether_an_object_is_shown_counts_its_parents()
    {
        _display.Active(new[] { 1 });
        Assert.True(_display.CheckActiveByIndex(1));
        Assert.False(_display.CheckActiveByIndex(0));
        Assert.False(_display.CheckActiveByIndex(7));
        Assert.False(_display.CheckActiveByIndex(-1));

        // Star 1 keeps its own active flag; switching off the parent alone must turn the answer to
        // false.
        _display.SceneObject.SetActive(false);
        Assert.False(_display.CheckActiveByIndex(1));
    }
}
