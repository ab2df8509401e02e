/*
 * Checks that the level's pictures and effects exist in the art catalogues and that a started
 * level puts the right ones on its backdrop, towers and floors. The catalogue theories only look
 * names up; the others start a level, step or play it, and read sprite names, bounds and
 * visibility from the live objects. Where the level number matters, it goes into the player data
 * before Start and is passed to Start as well.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;

namespace Game.Tests.Gameplay.Presentation;

/// <summary>The level wears the art: every picture it asks for exists, and each skin set dresses backdrop, towers and floors.</summary>
public sealed class LevelArtTests : LevelHost
{
    /// <summary>
    /// The names come from WorldArt itself, so a picture added to that list is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> PresentationSprites() => new(WorldArt.SpriteNames());

    public static TheoryData<string> PresentationEffects() =>
        new(LevelEffects.Blood, LevelEffects.HitSpark, LevelEffects.Explosion, LevelEffects.BuildDust, LevelEffects.FloorBreak, LevelEffects.JumpUp, LevelEffects.JumpDown);

    [Theory]
    [MemberData(nameof(PresentationSprites))]
    public void Every_picture_the_level_asks_for_is_in_the_art(string name) => Assert.NotNull(ArtCatalog.Sprite(name));

    [Theory]
    [MemberData(nameof(PresentationEffects))]
    public void Every_effect_the_level_plays_is_in_the_art(string path) => Assert.True(EffectCatalog.Effects.ContainsKey(path));

    [Theory]
    [InlineData(0, "tutorial")]
    [InlineData(2, "tutorial")]
    [InlineData(3, "meadow")]
    [InlineData(5, "autumn")]
    [InlineData(12, "frost")]
    [InlineData(19, "ember")]
    [InlineData(20, "meadow")] // after four sets the first comes round again
    public void The_level_number_picks_the_set_every_piece_is_dressed_in(int number, string set)
    {
        Data.PlayerData.Level = number;
        Start(Level(5, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)))), number);
        Host.Step();
        var prefix = $"world/{set}_";

        var tower = Tower(0);
        Assert.Equal(prefix + "tower_frame", tower.render!.Sprite!.Name);
        Assert.Equal(prefix + "tower_roof", tower.render.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Only the set is fixed here; which of the five rooms a floor gets is left open. The
        // hero's own floor, checked next, has one picture whatever the set.
        foreach (var floor in tower.LstFloor)
            Assert.Matches($"^{prefix}floor_[1-5]$", floor.boundFloor!.Sprite!.Name);

        var heroFloor = Manager!.towerHero!.LstFloor[0];
        Assert.Equal(WorldArt.HeroFloor, heroFloor.boundFloor!.Sprite!.Name);

        var shown = new List<GameBackground>();
        // Passing false leaves inactive objects out, so the Single below proves that exactly one
        // backdrop is showing.
        Manager.backgroundSkin!.SceneObject.GetComponentsInChildren(shown, false);
        var backdrop = Assert.Single(shown);
        Assert.Equal(prefix + "background", backdrop.background!.Sprite!.Name);
        Assert.Equal(prefix + "top_ground", backdrop.topGround!.Sprite!.Name);
        Assert.Equal(prefix + "bottom_ground", backdrop.bottomGround!.Sprite!.Name);
        // The camera's clear colour must match the top of the same set's sky.
        var theme = Array.Find(WorldTheme.All, t => t.Name == set)!;
        Assert.Equal(Color.FromHex(theme.SkyTop), Manager.camInGame!.cam!.BackgroundColor);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(17)]
    public void Floors_one_above_the_other_and_the_same_floor_of_neighbouring_towers_are_furnished_differently(int number)
    {
        Data.PlayerData.Level = number;
        // Both towers get the same five floors, so a difference in pictures can only come from a
        // floor's place in the level, not from its occupants.
        var tower = T(Enumerable.Repeat(F((CharID.E_NORMAL, 1)), 5).ToArray());
        Start(Level(5, tower, tower), number);
        Host.Step();
        string Room(int tower, int floor) => Tower(tower).LstFloor[floor].boundFloor!.Sprite!.Name;
        // Starts at floor 1 so that each floor has one before it to be compared with.
        for (var t = 0; t < 2; t++)
            for (var f = 1; f < 5; f++)
                Assert.NotEqual(Room(t, f - 1), Room(t, f));
        for (var f = 0; f < 5; f++) Assert.NotEqual(Room(0, f), Room(1, f));
        // Every arrangement shows on a five-floor tower.
        Assert.Equal(RoomProps.Arrangements, Enumerable.Range(0, 5).Select(f => Room(0, f)).Distinct().Count());
    }

    [Fact]
    public void The_frame_holds_every_floor_and_the_roof_stands_on_its_top_as_floors_come_and_go()
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 2)), F((CharID.E_NORMAL, 3)))));
        var tower = Tower(0);
        var roof = tower.render!.Transform.GetChild(0);
        // Reads the bounds and the floor list afresh on each call, so the same check serves before
        // and after a floor is taken away.
        void Check()
        {
            // LocalBounds gives a corner and a size, so the top is min.Y + size.Y; the transform
            // then brings it to world height, where floors and roof can be compared with it.
            var (min, size) = tower.render.LocalBounds;
            var frameTop = tower.render.Transform.TransformPoint(new Vector2(0f, min.Y + size.Y)).Y;
            var frameBottom = tower.render.Transform.TransformPoint(min).Y;
            foreach (var f in tower.LstFloor)
            {
                var (fMin, fSize) = f.boundFloor!.LocalBounds;
                Assert.InRange(f.boundFloor.Transform.TransformPoint(fMin).Y, frameBottom, frameTop);
                Assert.InRange(f.boundFloor.Transform.TransformPoint(fMin + fSize).Y, frameBottom, frameTop);
            }
            // The roof's origin sits 0.1 below the top of the frame: with the top at 6.0 it
            // belongs at 5.9, compared to two decimals.
            Assert.Equal(frameTop - 0.1f, roof.Position.Y, 2);
        }
        Check();
        // The bottom floor, index 2 of three, has to be emptied first, and the fight settled
        // before the next drag.
        DragHeroTo(FloorOf(0, 2));
        Assert.True(UntilSettled());
        // Leaving the emptied bottom floor for the next one takes it away and shrinks the frame.
        DragHeroTo(FloorOf(0, 1));
        // The count alone is not enough: the tower must also be idle again, so that the frame is
        // not measured halfway through its change.
        Assert.True(Host.RunUntil(() => tower.LstFloor.Count == 2 && tower.STT == TowerCS.Status.IDLE, 20));
        Host.Step();
        Check();
    }

    [Fact]
    public void Pressing_a_floor_shows_its_glow_picture_and_holding_the_hero_shows_the_drag_marker()
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)))));
        var floor = FloorOf(0, 0);
        var glow = floor.glow!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(WorldArt.FloorGlow, glow.Sprite!.Name);
        // Shows that the glow starts hidden, so that finding it visible below is the work of the
        // press.
        Assert.False(glow.IsActiveAndEnabled);

        // The hero is not let go, so marker and glow are read while he is still held over the
        // floor.
        DragHeroTo(floor, release: false);
        var marker = Hero.hr_Tourch!.trainRender!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(WorldArt.DragMarker, marker.Sprite!.Name);
        Assert.True(marker.IsActiveAndEnabled);
        Assert.True(glow.IsActiveAndEnabled);
    }
}
