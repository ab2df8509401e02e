/*
 * Checks the character library: a scrolling list with three cards to a row, plus a detail area for
 * the selected character. The constructor builds the frame by hand, with a row template and a
 * notice line for locked cards, and attaches it inactive. Each test calls Show first, which fills
 * lstData in unlock order and selects the first character. Cards are then reached by scrolling to
 * their row, and pressing their buttons changes the detail texts or the notice.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

public sealed class LibraryFrameTests : WidgetFixture
{
    private readonly LibraryFrame _library;
    private readonly Label _notice;

    public LibraryFrameTests()
    {
        // A locked card reports its level through TextNotify, so a notice line must be present for
        // that text to appear.
        _notice = MakeLabel("Notice");
        var notify = Ui.Create("Notify");
        notify.AddComponent(new TextNotify { txt_Notify = _notice });
        SceneObject.Attach(notify, Overlay.Transform);

        var frame = Ui.Create("Library");
        var list = Ui.Create("List", frame.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000f, 1000f), Vector2.Zero);
        var content = Ui.Create("Content", list.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        list.AddComponent(new ScrollView { Viewport = Ui.Rect(list), Content = Ui.Rect(content) });
        // With no overscan, rows outside the viewport are not kept ready, which is why the helpers
        // scroll before they read a row.
        var scroller = list.AddComponent(new RecyclingListView { Overscan = 0f });
        _library = frame.AddComponent(new LibraryFrame
        {
            myScroller = scroller,
            libraryFloorPref = new Template("Library/Row", MakeRow),
            hightCell = 300f,
            icon = Ui.Create("DetailIcon", frame.Transform).AddComponent(new Image()),
            txt_Name = MakeLabel("Name", frame.Transform),
            txt_Description = MakeLabel("Description", frame.Transform),
        });
        frame.SetActive(false);
        SceneObject.Attach(frame, Overlay.Transform);
        Host.Step();
    }

    private IEnumerable<string> Order() => _library.lstData.Select(c => c.charID.ToString());

    /// <summary>
    /// Scrolls first because a row can be read only while it is visible. Single then fails unless
    /// exactly one visible row has the index.
    /// </summary>
    private LibraryFloor ShownRow(int index)
    {
        _library.myScroller!.ScrollToRow(index);
        return _library.myScroller.VisibleRows.Cast<LibraryFloor>().Single(r => r.RowIndex == index);
    }

    /// <summary>
    /// Maps a list position to a row and a place in it: position 7 is row 7 / 3 = 2, card 7 % 3 =
    /// 1, the second one. The character must be in lstData, because a position of -1 would index
    /// outside the array.
    /// </summary>
    private LibraryView Card(CharID id)
    {
        var index = _library.lstData.FindIndex(c => c.charID == id);
        var row = ShownRow(index / 3);
        return new[] { row.view_1!, row.view_2!, row.view_3! }[index % 3];
    }

    [Fact]
    public void Characters_are_listed_by_unlock_level_keeping_catalogue_order_within_a_level()
    {
        _library.Show(null);
        var levels = _library.lstData.Select(c => c.lvlUnLock).ToList();
        Assert.Equal(levels.OrderBy(l => l), levels);
        Assert.Equal(new[] { "HERO", "E_NORMAL", "PRINCESS", "ZOMBIE_VILLAGE" }, Order().Take(4));
        // Two characters share level 6, so their order shows that ties keep the catalogue's order.
        var six = _library.lstData.Where(c => c.lvlUnLock == 6).Select(c => c.charID);
        Assert.Equal(new[] { CharID.KEY, CharID.CHAIN }, six);
    }

    [Fact]
    public void Rows_hold_three_cards_and_the_last_row_hides_the_cards_it_has_no_character_for()
    {
        _library.Show(null);
        var count = Data.Characters.All.Count;
        // Adding 2 before dividing rounds up: 7 characters need (7 + 2) / 3 = 3 rows, and the last
        // row then shows 7 % 3 = 1 card.
        Assert.Equal((count + 2) / 3, _library.myScroller!.RowCount);

        var last = ShownRow(_library.myScroller.RowCount - 1);
        var shown = new[] { last.view_1!, last.view_2!, last.view_3! }.Count(v => v.SceneObject.ActiveSelf);
        Assert.Equal(count % 3 == 0 ? 3 : count % 3, shown);
        Assert.Null(_library.GetElementAt(count));
        Assert.Null(_library.GetElementAt(-1));
    }

    [Fact]
    public void Showing_the_library_selects_the_first_character_when_it_is_reached()
    {
        var hero = Data.Characters.Find(CharID.HERO)!;
        _library.Show(null);
        Assert.Equal(hero.nameChar, _library.txt_Name!.Text);
        Assert.Equal(hero.description, _library.txt_Description!.Text);
        Assert.Same(hero, _library.cur_View!.charBase);
    }

    [Fact]
    public void A_reached_card_can_be_selected_and_a_locked_one_tells_its_opening_level()
    {
        // The level is set before Show, so the cards are filled against it: level 4 reaches the
        // blade but not the stakes, which open at 6.
        Player.Level = 4;
        _library.Show(null);

        var blade = Card(CharID.SWORD_1);
        Assert.True(blade.unLock);
        Assert.False(blade.img_Lock!.SceneObject.ActiveSelf);
        blade.btn_Select!.OnClick.Invoke();
        Assert.Equal(Data.Characters.Find(CharID.SWORD_1)!.nameChar, _library.txt_Name!.Text);

        var stakes = Card(CharID.WOONDEN_POLES);
        Assert.False(stakes.unLock);
        Assert.True(stakes.img_Lock!.SceneObject.ActiveSelf);
        stakes.btn_Select!.OnClick.Invoke();
        // Selecting a locked card is ignored, so the blade stays the current view.
        Assert.Same(blade, _library.cur_View);

        stakes.btn_UnLock!.OnClick.Invoke();
        Assert.Equal("Unlock level 6", _notice.Text);
    }

    [Fact]
    public void A_detail_with_an_empty_text_keeps_what_it_showed()
    {
        _library.Show(null);
        var shownName = _library.txt_Name!.Text;
        var card = Card(CharID.E_NORMAL);
        // Rebinds a live card to a record with an empty name. The empty text is refused and
        // logged, so the earlier name stays, while the description is still replaced.
        var nameless = new CharRecord { charID = CharID.E_NORMAL, nameChar = "", description = "Plain" };
        card.Show(_library, nameless);
        _library.OnSelect(card);
        Assert.Equal(shownName, _library.txt_Name.Text);
        Assert.Equal("Plain", _library.txt_Description!.Text);
        Assert.True(LogLines.Contains("Fall: text or content == null"));
    }

    /// <summary>
    /// Runs as the row template's factory, so each call must return a fresh row with its three
    /// cards already linked to the floor.
    /// </summary>
    private static SceneObject MakeRow()
    {
        var row = Ui.Create("Row");
        var floor = row.AddComponent(new LibraryFloor());
        floor.view_1 = MakeCard(row, "Card1");
        floor.view_2 = MakeCard(row, "Card2");
        floor.view_3 = MakeCard(row, "Card3");
        return row;
    }

    private static LibraryView MakeCard(SceneObject row, string name)
    {
        var card = Ui.Create(name, row.Transform);
        var icon = card.AddComponent(new Image());
        var select = card.AddComponent(new Button());
        // The lock image and the unlock button share this object, so hiding the lock also takes
        // away the button.
        var lockObj = Ui.Create("Lock", card.Transform);
        var lockImage = lockObj.AddComponent(new Image());
        var unlock = lockObj.AddComponent(new Button());
        return card.AddComponent(new LibraryView { icon = icon, img_Lock = lockImage, btn_Select = select, btn_UnLock = unlock });
    }
}
