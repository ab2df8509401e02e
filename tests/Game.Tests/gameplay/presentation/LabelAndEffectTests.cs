using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Tests.Gameplay.Presentation;

/// <summary>Power numbers drawn above occupants and the hero, and the effects of blows, blasts and floors.</summary>
public sealed class LabelAndEffectTests : LevelHost
{
    private static (string? Text, Color Color) Drawn(CharBase c)
    {
        var painter = new TextPainter();
        c.TxtPower!.Drawn!.Draw(painter);
        return painter.Fills.Count == 0 ? (null, default) : painter.Fills[^1];
    }

    public static TheoryData<CharID, int, string?, uint?, BadgeKind> Numbers() => new()
    {
        { CharID.E_NORMAL, 1234, "1,234", null, BadgeKind.Power },
        { CharID.E_NORMAL, 12_345, "12.3K", null, BadgeKind.Power },
        { CharID.BREAD, 5, "+5", 0x46A758, BadgeKind.Add },
        { CharID.BREAD, -5, "-5", 0xE5484D, BadgeKind.Add },
        { CharID.ELECTRIC, 20, "x2", 0x46A758, BadgeKind.Multiply },
        { CharID.SWORD_1, 44, "44", 0x3D7FD1, BadgeKind.Add }, // power to pick up, not a foe: a tag, not a pill
        { CharID.PRINCESS, 0, null, null, BadgeKind.Power }, // a win condition never touches its label: no number at all
    };

    // A trap's colour is its tag's: the tag is painted in the colour its rules set, with a white number on it.
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_occupant_draws_the_number_its_rules_set(CharID id, int power, string? text, uint? color, BadgeKind kind)
    {
        Start(Level(5, T(F((id, power)))));
        Host.Step();
        var label = FloorOf(0, 0).CharFace!.TxtPower!;
        var (drawn, _) = Drawn(FloorOf(0, 0).CharFace!);
        Assert.Equal(text, drawn);
        Assert.Equal(text is not null, label.Badge!.Enabled);
        if (text is null) return;
        Assert.Equal(kind, label.Kind);
        Assert.Same(BadgeArt.For(kind), label.Badge.Sprite);
        if (color is { } hex) Assert.Equal(Color.FromHex(hex), label.Badge.Color);
    }

    [Fact]
    public void Badges_stand_over_the_heads_under_the_floors_top_and_over_the_figures()
    {
        Brim.Art.ArtCatalog.Register(Engine.Resources);
        Start(Level(5, T(F((CharID.E_NORMAL, 3), (CharID.BOSS, 1)))));
        Host.Step();
        var floor = FloorOf(0, 0);
        for (var i = 0; i < floor.lstCharBase.Count; i++)
        {
            var occupant = floor.lstCharBase[i];
            var figure = occupant.GetComponentInChildren<Platform.Skeleton.SkeletonAnimation>()!;
            var label = occupant.TxtPower!;
            Assert.True(label.TryGetWorldBox(out var min, out var max));
            var feet = occupant.Transform.Position.Y;
            Assert.True(min.Y >= feet + FigureTop.Of(figure.SkeletonData) * figure.Transform.LossyScale.Y, $"the badge of {occupant.CharID} is on its head");
            Assert.True(max.Y <= floor.Transform.TransformPoint(new Vector2(0f, FloorLayout.FrameTop)).Y + 1e-4f, $"the badge of {occupant.CharID} is on the floor above");
            Assert.True(label.Badge!.SortingOrder > figure.SortingOrder && label.Drawn!.SortingOrder > label.Badge.SortingOrder);
        }
    }

    [Fact]
    public void The_heros_number_follows_his_power_as_he_wins()
    {
        Start(Level(10, T(F((CharID.E_NORMAL, 3)))));
        Host.Step();
        Assert.Equal("10", Drawn(Hero).Text);
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Hero.Cur_Power == 13, 10));
        Host.RunFor(1);
        Assert.Equal("13", Drawn(Hero).Text);
    }

    [Fact]
    public void A_beaten_enemy_bleeds_and_its_effects_go_with_it()
    {
        Start(Level(10, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 3)))));
        var enemy = (EnemyNormal)FloorOf(0, 1).CharFace!;
        var blood = enemy.blood!;
        Assert.False(blood.IsPlaying);
        DragHeroTo(FloorOf(0, 1));
        Assert.True(Host.RunUntil(() => blood.IsPlaying, 10));
        Assert.True(Host.RunUntil(() => !enemy.IsAlive(), 10));
        Host.Step();
        Assert.True(blood.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_bomb_bursts_when_met_and_the_blast_leaves_with_it()
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.BOMB, -5)))));
        var bomb = (Bomb)FloorOf(0, 1).CharFace!;
        var blast = bomb.vfx!;
        Assert.False(blast.IsPlaying);
        DragHeroTo(FloorOf(0, 1));
        Assert.True(Host.RunUntil(() => blast.IsPlaying, 10));
        Assert.True(Host.RunUntil(() => !bomb.IsAlive(), 10));
        Host.Step();
        Assert.True(blast.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_floor_crumbles_where_it_stood_and_dust_rises_as_the_heros_tower_grows()
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)))));
        var tower = Tower(0);
        var bottom = FloorOf(0, 1);
        var at = bottom.Transform.Position;
        DragHeroTo(bottom);
        Assert.True(UntilSettled());
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => tower.ef_Destroy!.IsAlive(), 10));
        Assert.Equal(at, tower.ef_Destroy!.Transform.Position);
        // The stones fly from the middle of the floor's picture, not from its origin at the edge.
        var burst = tower.ef_Destroy.Transform.GetChild(0).Position;
        Assert.Equal(bottom.boundFloor!.Transform.Position.X, burst.X, 3);
        Assert.True(Host.RunUntil(() => Manager!.towerHero!.ef_Build!.IsPlaying, 10));
    }

    [Fact]
    public void Parked_effects_stay_silent_until_played()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 1)))));
        Host.RunFor(1);
        var effects = new List<ParticleEffect>();
        Manager!.SceneObject.GetComponentsInChildren(effects, true);
        Manager.towerHero!.SceneObject.GetComponentsInChildren(effects, true);
        Assert.NotEmpty(effects);
        Assert.All(effects, e => Assert.Equal(0, e.Count));
    }

    /// <summary>Writes down the text drawn; ignores shapes.</summary>
    private sealed class TextPainter : ISurfacePainter
    {
        public List<(string? Text, Color Color)> Fills { get; } = new();
        public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float size, bool bold, Color color) => Fills.Add((new string(text), color));
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed) { }
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) { }
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) { }
        public void DrawImage(PixelImage image, ViewRect source, ReadOnlySpan<Vector2> quad, Color tint) { }
        public void DrawDrawing(VectorDrawing drawing, in Matrix3x2 toPainter, Color tint) { }
        public void PushClip(Vector2 min, Vector2 max) { }
        public void PopClip() { }
    }
}
