/*
 * Checks how a TabController and its tabs keep to one selection: lookup, event order, forced
 * reselection, the default tab and button toggling. Build puts the pages under one root and writes
 * state changes, controller changes, shows and hides into one shared journal, so the order can be
 * compared across objects. Tests that look at a single action clear the journal after their setup.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Tabs;

public sealed class TabTests : GameHostFixture
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// The root is attached only after the pages and the controller are in place, with indices
    /// matching the order in which the pages were added.
    /// </summary>
    private (TabController Controller, JournalTab[] Tabs) Build(int count, int defaultTab = 0)
    {
        var root = Ui.Create("Tabs");
        var tabs = new JournalTab[count];
        for (var i = 0; i < count; i++)
        {
            var page = Ui.Create("Page" + i, root.Transform);
            tabs[i] = page.AddComponent(new JournalTab { index = i, Journal = _journal });
            // The event hands over the tab itself, so an entry such as "changed 2 on" shows the
            // state already set when listeners run.
            tabs[i].OnStateChanged.AddListener(t => _journal.Add("changed " + t.Index + (t.IsSelected ? " on" : " off")));
        }
        var controller = root.AddComponent(new TabController { defaultTab = defaultTab });
        controller.OnTabChanged.AddListener(t => _journal.Add("tab changed " + t.Index));
        SceneObject.Attach(root, null);
        return (controller, tabs);
    }

    [Fact]
    public void The_controller_finds_its_tabs_in_hierarchy_order()
    {
        var (controller, tabs) = Build(3);

        Assert.Equal(3, controller.TabCount);
        Assert.Equal<Tab>(tabs, controller.GetTabs());
        Assert.Same(tabs[2], controller.GetTabByIndex(2));
        Assert.Null(controller.GetTabByIndex(-1));
        Assert.Null(controller.GetTabByIndex(3));
    }

    [Fact]
    public void Selecting_a_tab_hides_the_selected_one_leaves_the_others_and_raises_the_change_once_before_showing()
    {
        var (controller, tabs) = Build(3);
        controller.ChangeTab(0, false);
        _journal.Clear();

        tabs[2].Select();

        // The new tab's state flips first, then the old tab is deselected and hidden, and only
        // then does the controller announce the change. A listener to OnTabChanged therefore runs
        // before the new page's OnShow.
        Assert.Equal(["changed 2 on", "changed 0 off", "hide 0", "tab changed 2", "show 2"], _journal);
        Assert.False(tabs[0].SceneObject.ActiveSelf);
        Assert.True(tabs[1].SceneObject.ActiveSelf, "an unselected tab is not touched");
        Assert.True(tabs[2].IsSelected);
    }

    [Fact]
    public void Selecting_the_selected_tab_does_nothing_but_forcing_it_raises_and_shows_again()
    {
        var (_, tabs) = Build(2);
        tabs[0].Select();
        _journal.Clear();

        tabs[0].Select();
        Assert.Empty(_journal);

        tabs[0].SetState(true, true);
        // Forcing repeats the whole selection, but there is no hide entry because no other tab was
        // selected.
        Assert.Equal(["changed 0 on", "tab changed 0", "show 0"], _journal);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, -1)]
    [InlineData(-1, -1)]
    public void Change_to_default_selects_the_default_tab_and_ignores_one_outside_the_array(int defaultTab, int expectedSelected)
    {
        var (controller, tabs) = Build(3, defaultTab);

        controller.ChangeToDefault();

        // An expected index of -1 matches no position, so that case requires each tab to be
        // unselected.
        for (var i = 0; i < tabs.Length; i++) Assert.Equal(i == expectedSelected, tabs[i].IsSelected);
        if (expectedSelected < 0) Assert.Empty(_journal);
    }

    [Fact]
    public void A_tab_button_toggles_its_tab_and_clicking_the_selected_one_leaves_none_selected()
    {
        var (_, tabs) = Build(2);
        var buttons = new Button[2];
        for (var i = 0; i < 2; i++)
        {
            buttons[i] = tabs[i].SceneObject.AddComponent<Button>();
            tabs[i].SceneObject.AddComponent<TabButton>();
        }
        // Gives the newly added buttons a frame before the first click.
        Host.Step();

        buttons[1].OnClick.Invoke();
        Assert.True(tabs[1].IsSelected);
        buttons[0].OnClick.Invoke();
        Assert.Equal((true, false), (tabs[0].IsSelected, tabs[1].IsSelected));

        buttons[0].OnClick.Invoke();
        Assert.False(tabs[0].IsSelected || tabs[1].IsSelected);
        Assert.False(tabs[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Initialising_twice_still_deselects_each_other_tab_once()
    {
        var (controller, tabs) = Build(2);
        controller.Initialize();
        tabs[0].Select();
        _journal.Clear();

        tabs[1].Select();

        // Single fails on a second match, so a repeated Initialize that hooked the tabs twice
        // would show up here as duplicate entries.
        Assert.Single(_journal, "tab changed 1");
        Assert.Single(_journal, "hide 0");
    }
}
