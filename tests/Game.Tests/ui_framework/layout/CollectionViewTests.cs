/*
 * Checks how a CollectionView binds a sequence of ints to NumberView objects made from a template
 * under one list object. The constructor builds a fresh template, list and collection, and the
 * tests then drive them through SetModels followed by Show, the call after which views exist.
 * NumberView journals its model changes and shows, and copies its number to a label, so the tests
 * can read both the order of calls and the visible result. Views that are no longer needed stay as
 * inactive children and are woken again when more models arrive.
 */
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Layout;

public sealed class CollectionViewTests : GameHostFixture
{
    private readonly SceneObject _list;
    private readonly CollectionView<NumberView, int> _views;

    public CollectionViewTests()
    {
        var template = Engine.Resources.RegisterTemplate("Views/Number", () =>
        {
            var row = Ui.Create("Row");
            row.AddComponent<Label>();
            row.AddComponent<NumberView>();
            return row;
        });
        _list = SceneObject.Create("List");
        // The NumberView on the template serves as the pattern to copy, and the list's transform
        // becomes the parent, which is why the tests can count views through ChildCount.
        _views = new CollectionView<NumberView, int>(template.Get<NumberView>()!, _list.Transform);
    }

    private static string? Text(NumberView view) => view.GetComponent<Label>()!.Text;

    [Fact]
    public void Setting_a_model_tells_the_view_before_its_listeners()
    {
        var view = SceneObject.Create("One").AddComponent<NumberView>();
        view.OnModelChanged.AddListener(m => view.Journal.Add("event " + m));

        view.SetModel(7);

        Assert.Equal(7, view.Model);
        // The view's own OnModelChange writes "model 7" before the listener writes "event 7", so a
        // listener can rely on the view already knowing its model.
        Assert.Equal(["model 7", "event 7"], view.Journal);
    }

    [Fact]
    public void Showing_fewer_models_reuses_the_first_views_and_puts_the_rest_away()
    {
        var showed = new List<NumberView>();
        _views.OnViewShow(showed.Add);
        _views.SetModels(new List<int> { 1, 2, 3, 4, 5 });
        _views.Show();
        // ToArray takes a snapshot, so the later comparison is against the views as they were
        // after the first show.
        var firstViews = _views.GetViews()!.ToArray();

        _views.SetModels(new[] { 10, 20, 30 });
        _views.Show();

        Assert.Equal(5, _views.ViewCount);
        Assert.Equal(5, _list.Transform.ChildCount);
        Assert.Equal(firstViews, _views.GetViews());
        for (var i = 0; i < 3; i++)
        {
            Assert.True(firstViews[i].SceneObject.ActiveSelf);
            Assert.Equal(((i + 1) * 10).ToString(), Text(firstViews[i]));
        }
        Assert.False(firstViews[3].SceneObject.ActiveSelf);
        Assert.False(firstViews[4].SceneObject.ActiveSelf);
        // The show callback runs once per view shown, not once per view made: 5 in the first pass
        // plus 3 in the second gives 8.
        Assert.Equal(8, showed.Count);
        // Within one pass the model is set before the view is shown. Show reads the model to write
        // the label, so the opposite order would display the previous number.
        Assert.Equal(["model 1", "show", "model 10", "show"], firstViews[0].Journal);
    }

    [Fact]
    public void Showing_more_models_later_makes_only_the_missing_views_and_wakes_the_put_away_ones()
    {
        _views.SetModels(Enumerable.Range(1, 2));
        _views.Show();
        _views.Hide();
        Assert.All(_views.GetViews()!, v => Assert.False(v.SceneObject.ActiveSelf));

        _views.SetModels(new[] { 7, 8, 9 });
        _views.Show();

        // Two views exist from the first pass and three models are now set, so one view is made
        // and the two hidden ones are reactivated.
        Assert.Equal(3, _list.Transform.ChildCount);
        Assert.All(_views.GetViews()!, v => Assert.True(v.SceneObject.ActiveSelf));
        Assert.Equal("9", Text(_views.GetView(2)!));
    }

    [Fact]
    public void Before_any_show_there_are_no_views_and_hide_does_nothing()
    {
        _views.Hide();

        Assert.Equal(0, _views.ViewCount);
        Assert.Equal(0, _views.ModelCount);
        Assert.Null(_views.GetView(0));
        // An index with no model yields the int default, 0, so the result alone cannot be told
        // from a stored zero; ModelCount can.
        Assert.Equal(0, _views.GetModel(0));
    }

    [Fact]
    public void Without_models_a_show_hides_every_view()
    {
        _views.SetModels(new[] { 1, 2 });
        _views.Show();

        // The cast gives the null a type for the call. A null sequence counts as no models: the
        // two views are kept but deactivated.
        _views.SetModels((int[]?)null);
        _views.Show();

        Assert.Equal(2, _views.ViewCount);
        Assert.All(_views.GetViews()!, v => Assert.False(v.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Models_are_copied_and_read_back_by_index()
    {
        var source = new[] { 4, 5, 6 };
        _views.SetModels(source);
        // Changing the caller's array after SetModels must not reach the collection, so index 0
        // still reads 4 below.
        source[0] = 99;

        Assert.Equal(3, _views.ModelCount);
        Assert.Equal(4, _views.GetModel(0));
        Assert.Equal(6, _views.GetModel(2));
        Assert.Equal(0, _views.GetModel(3));
        Assert.Equal(0, _views.GetModel(-1));
    }
}
