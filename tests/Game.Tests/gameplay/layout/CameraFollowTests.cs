using System.Numerics;
using Platform.Input;

namespace Game.Tests.Gameplay.Layout;

/// <summary>
/// A tower taller than the view: the camera keeps its width and the rules' moves, and looks up to keep the
/// floor the hero stands on in view, or to follow a hero dragged to the view's top edge.
/// </summary>
public sealed class CameraFollowTests : LevelHost
{
    private static readonly (CharID, int)[] Weak = F((CharID.E_NORMAL, 1));

    private CameraInGame Camera => Manager!.camInGame!;

    private void StartTall(int floors)
    {
        Start(Level(50, Enumerable.Repeat(Weak, floors).ToArray()));
        Assert.True(UntilSettled(), "the preview never ended");
    }

    [Fact]
    public void The_view_looks_up_to_the_top_floor_the_hero_enters_and_home_again_on_replay()
    {
        StartTall(8);
        Assert.Equal(0f, Camera.Scroll);
        var top = FloorOf(0, 0);
        Hero.AffterTourch(top);
        Host.RunFor(1.5);

        Assert.True(Camera.Scroll > 0f);
        Assert.Equal(Camera.RulePosition + new Vector2(0f, Camera.Scroll), Platform.Graphics.Camera.Main!.Transform.Position);
        var view = Platform.Graphics.Camera.Main!;
        var (low, high) = CameraFraming.Extent(top);
        Assert.InRange(low, view.Transform.Position.Y - view.ViewSize.Y / 2, high);
        Assert.InRange(high, low, view.Transform.Position.Y + view.ViewSize.Y / 2);
        Assert.Equal(2f * Camera.sizeTargetWith, view.ViewSize.X, 3);

        // The close-up starts from the picture on screen, not from under it.
        var seen = view.Transform.Position;
        Camera.Zoom(Hero);
        Assert.Equal(seen, view.Transform.Position);
        Host.RunFor(Camera.timeTarget + 0.1);
        Assert.Equal(Hero.Transform.Position + Camera.vecterDelta, view.Transform.Position);

        Manager!.Replay();
        Assert.Equal(0f, Camera.Scroll);
    }

    // The view looks up to the top floor; a drag aimed from there at a floor lower down lands on that floor.
    [Fact]
    public void From_a_scrolled_view_a_drag_lands_on_the_floor_it_was_aimed_at()
    {
        StartTall(8);
        Hero.AffterTourch(FloorOf(0, 0));
        Assert.True(UntilSettled());
        Host.RunFor(1);
        Assert.True(Camera.Scroll > 0f);
        var target = FloorOf(0, 4);
        DragHeroTo(target);
        Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.IDLE, 5));
        Assert.Same(target, Hero.Floor);
    }

    [Fact]
    public void A_tower_that_fits_the_view_never_scrolls()
    {
        StartTall(3);
        Hero.AffterTourch(FloorOf(0, 0));
        Host.RunFor(1.5);
        Assert.Equal(0f, Camera.Scroll);
    }

    // With no game panel in this host the band is the whole view: past its top edge is where the interface would be.
    [Fact]
    public void A_hero_held_past_the_top_of_the_band_pulls_the_view_up_as_far_as_the_roof()
    {
        StartTall(8);
        var from = ScriptedPointer.ScreenOf(Hero.Transform.Position + new Vector2(0f, 0.6f));
        Pointer.Drag(Host, from, new Vector2(from.X, from.Y - 200f), 10, release: false);
        Host.RunFor(1);
        Assert.Equal(0f, Camera.Scroll); // held inside the band, the view keeps still
        Pointer.Drag(Host, new Vector2(from.X, from.Y - 200f), new Vector2(from.X, -20f), 10, release: false);
        Host.RunFor(CameraInGame.DRAG_EDGE_DELAY / 2);
        Assert.Equal(0f, Camera.Scroll); // a quick pass over the edge does not move it either
        Host.RunFor(4);
        var roof = CameraFraming.RoofTop(Tower(0))!.Value;
        var view = Platform.Graphics.Camera.Main!;
        Assert.True(Camera.Scroll > 1f);
        Assert.InRange(roof, view.Transform.Position.Y, view.Transform.Position.Y + view.ViewSize.Y / 2 + 0.1f);
        Pointer.Release();
        Host.Step();
    }
}
