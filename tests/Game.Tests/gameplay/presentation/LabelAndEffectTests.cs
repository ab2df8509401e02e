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

    public static TheoryData<string, CharID, int, string> Bursts() => new()
    {
        { "a beaten enemy bleeds as it dies", CharID.E_NORMAL, 3, LevelEffects.Blood },
        { "a bomb blasts as the hero meets it", CharID.BOMB, -5, LevelEffects.Explosion },
    };

    // The burst comes in the frame the occupant dies or goes off, not before, from the middle of its body,
    // and plays out though its owner is gone the next frame.
    [Theory]
    [MemberData(nameof(Bursts))]
    public void An_occupant_bursts_where_it_stands_at_its_moment_and_the_burst_outlives_it(string why, CharID id, int power, string kind)
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((id, power)))));
        var occupant = FloorOf(0, 1).CharFace!;
        ParticleEffect? Played() => occupant is Bomb bomb ? bomb.vfx : ((EnemyNormal)occupant).blood;
        var at = occupant.Transform.TransformPoint(CharTemplates.EffectHeight);
        DragHeroTo(FloorOf(0, 1));
        for (var frames = 0; Played() is null; frames++)
        {
            Assert.True(frames < 600, why);
            Assert.False(KeptNow(kind) is { Count: > 0 }, why + ": not before its moment");
            Host.Step();
        }
        var effect = Played()!;
        Assert.Same(KeptNow(kind), effect);
        if (occupant is EnemyNormal enemy) Assert.False(enemy.alive, why);
        else Assert.Equal(Vector2.Zero, occupant.display!.Transform.LocalScale);
        Assert.Equal(at, effect.Transform.Position);
        Assert.True(effect.Count > 0, why);
        foreach (var p in effect.Particles)
        {
            Assert.InRange(p.Age, 0f, 1f / 30f);
            Assert.True(Vector2.Distance(p.Position, at) <= effect.Radius + effect.SpeedMax * p.Age + 1e-3f, why + ": born where it stood");
        }

        SceneObject.Destroy(occupant.SceneObject);
        Host.Step();
        Assert.False(occupant.IsAlive());
        Assert.True(effect.IsAlive() && effect.Count > 0, why + ": the burst goes on without its owner");
        Assert.True(Host.RunUntil(() => !effect.IsAlive(), 3), why);
    }

    // The spark bursts at the enemy's feet as the blow lands; its offset, half a unit in a random direction,
    // is drawn and applied after the burst, so it moves the kept spark but none of its particles.
    [Fact]
    public void A_blow_sparks_at_the_enemys_feet_and_then_moves_the_spark_half_a_unit_off()
    {
        Brim.Art.ArtCatalog.Register(Engine.Resources);
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 3)))));
        var enemy = (EnemyNormal)FloorOf(0, 1).CharFace!;
        var feet = enemy.Transform.Position;
        DragHeroTo(FloorOf(0, 1));
        Assert.True(Host.RunUntil(() => KeptNow(LevelEffects.HitSpark) is { Count: > 0 }, 10));
        var spark = KeptNow(LevelEffects.HitSpark)!;
        Assert.Null(enemy.blood); // the spark comes with the blow, before the enemy bleeds
        Assert.All(spark.Particles.ToArray(), p => Assert.True(Vector2.Distance(p.Position, feet) <= spark.SpeedMax * p.Age + 1e-3f));
        Assert.Equal(0.5f, Vector2.Distance(spark.Transform.Position, feet), 3);
        Assert.Null(spark.SceneObject.GetComponentInParent<EnemyNormal>());
    }

    [Fact]
    public void A_floor_crumbles_from_the_middle_of_its_picture_and_dust_rises_at_the_base_of_the_heros_tower()
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)))));
        var tower = Tower(0);
        var bottom = FloorOf(0, 1);
        var middle = bottom.boundFloor!.Transform.Position;
        DragHeroTo(bottom);
        Assert.True(UntilSettled());
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => tower.ef_Destroy is { } e && e.IsAlive(), 10));
        Assert.Same(KeptNow(LevelEffects.FloorBreak), tower.ef_Destroy);
        Assert.Equal(middle.X, tower.ef_Destroy!.Transform.Position.X, 3);
        Assert.Equal(middle.Y, tower.ef_Destroy.Transform.Position.Y, 3);
        var heroTower = Manager!.towerHero!;
        Assert.True(Host.RunUntil(() => heroTower.ef_Build is { IsPlaying: true }, 10));
        Assert.Equal(heroTower.render!.Transform.TransformPoint(heroTower.buildDustAt), heroTower.ef_Build!.Transform.Position);
    }

    // Played three times over in one scene: blows, a blast, a crumbling floor, the tower's dust and the
    // confetti each time, yet the scene holds one effect of each kind, made only once something played.
    [Fact]
    public void A_scene_keeps_one_effect_of_each_kind_however_many_levels_it_plays()
    {
        Brim.Art.ArtCatalog.Register(Engine.Resources);
        Start(Level(50, T(F((CharID.E_NORMAL, 1), (CharID.BOMB, -5)), F((CharID.E_NORMAL, 1)))));
        Host.RunFor(1);
        Assert.Empty(EffectsInScene());
        string[]? kinds = null;
        int? count = null;
        for (var round = 1; round <= 3; round++)
        {
            if (round > 1)
            {
                Manager!.Replay();
                Host.RunFor(2);
            }
            DragHeroTo(FloorOf(0, 1));
            Assert.True(UntilSettled());
            DragHeroTo(FloorOf(0, 0));
            Assert.True(Host.RunUntil(() => Results.Count == round, 20), $"round {round}: {Hero.status} {Hero.Cur_Power} {string.Join(",", Results)} floors {Tower(0).LstFloor.Count}");
            Host.RunFor(3);
            var effects = EffectsInScene();
            var now = effects.Where(e => e.Transform.Parent?.SceneObject.GetComponent<SceneEffects>() is not null).Select(e => e.SceneObject.Name).ToArray();
            kinds ??= now;
            count ??= effects.Count;
            Assert.Equal(kinds, now);
            Assert.Equal(count, effects.Count);
        }
        Assert.Equal(kinds!.Distinct().Count(), kinds!.Length);
        Assert.Subset(kinds.ToHashSet(), new HashSet<string> { LevelEffects.Blood, LevelEffects.HitSpark, LevelEffects.Explosion, LevelEffects.FloorBreak, LevelEffects.BuildDust, LevelEffects.WinConfetti });
        // They go with the level's scene: none sits in the scene that outlives it.
        Assert.All(EffectsInScene(), e => Assert.Same(Manager!.SceneObject.Scene, e.SceneObject.Scene));
    }

    private List<ParticleEffect> EffectsInScene()
    {
        var effects = new List<ParticleEffect>();
        var roots = Engine.Scenes.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(effects, true);
        var persistent = Engine.Scenes.PersistentScene.Roots;
        for (var i = 0; i < persistent.Count; i++) persistent[i].GetComponentsInChildren(effects, true);
        return effects;
    }

    // The scene's kept effect of a kind, looked up without making it (a look must not build).
    private ParticleEffect? KeptNow(string kind)
    {
        var roots = Manager!.SceneObject.Scene!.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<SceneEffects>() is null) continue;
            var t = roots[i].Transform;
            for (var j = 0; j < t.ChildCount; j++)
                if (t.GetChild(j).SceneObject.Name == kind) return t.GetChild(j).SceneObject.GetComponent<ParticleEffect>();
        }
        return null;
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
