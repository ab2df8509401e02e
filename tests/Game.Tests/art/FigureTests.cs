/*
 * Takes figures by name from FigureCatalog and checks them against what the content records and
 * the game's rules ask of them: animations, attack events, drawable shapes, relative height and
 * facing. The drawing tests pose a Skeleton and send it through SkeletonDrawer to an IPainter that
 * measures instead of painting, CheckingPainter for bad numbers and BoundsPainter for extents.
 * Character and animation names come from ContentNames, so a new record is covered without a
 * change here.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Skeleton;

namespace Game.Tests.Art;

public class FigureTests
{
    public static TheoryData<string> CharacterSkeletons() => new(ContentNames.Characters.Select(c => c.rig.skeleton).Distinct());

    public static TheoryData<string> AllFigures() => new(FigureCatalog.Names);

    [Fact]
    public void Every_animation_the_content_and_rules_ask_for_exists_on_its_figure()
    {
        // Failures are gathered rather than asserted one at a time, so a single run lists all the
        // missing names.
        var missing = new List<string>();
        foreach (var c in ContentNames.Characters)
        {
            var data = FigureCatalog.Find(c.rig.skeleton);
            // Without a figure there is nothing to look animations up in, so the character gets
            // one entry and the loop moves on.
            if (data is null) { missing.Add($"{c.nameChar}: no figure '{c.rig.skeleton}'"); continue; }
            foreach (var name in ContentNames.AnimationsAsked(c).Distinct())
                if (data.FindAnimation(name) is null) missing.Add($"{c.rig.skeleton}: no animation '{name}'");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_hero_attack_lands_exactly_once_with_the_rig_s_event()
    {
        var hero = ContentNames.Hero;
        var data = FigureCatalog.Find(hero.rig.skeleton)!;
        // The names asked of the hero include the attacks listed by the weapon records, so those
        // clips are held to the same rule. A name can come from several lists, hence Distinct.
        foreach (var name in ContentNames.AnimationsAsked(hero).Where(n => n.StartsWith("attack")).Distinct())
        {
            var clip = data.FindAnimation(name)!;
            var hits = clip.Events.ToArray().Where(e => e.Name == hero.rig.eventATK).ToList();
            Assert.True(hits.Count == 1, $"'{name}' fires '{hero.rig.eventATK}' {hits.Count} times");
            // The hit must keep 0.05 away from both ends of the clip: with a duration of 0.6 it
            // has to fall between 0.05 and 0.55. A clip shorter than 0.1 cannot pass.
            Assert.InRange(hits[0].Time, 0.05f, clip.Duration - 0.05f);
        }
    }

    [Fact]
    public void The_tutorial_hand_taps_and_idles()
    {
        var hand = FigureCatalog.Find(FriendFigures.HandSkeleton)!;
        Assert.NotNull(hand.FindAnimation("tap"));
        Assert.NotNull(hand.FindAnimation("idle"));
    }

    [Theory]
    [MemberData(nameof(AllFigures))]
    public void Every_animation_of_every_figure_draws_finite_shapes_throughout(string name)
    {
        var data = FigureCatalog.Find(name)!;
        var skeleton = new Skeleton(data);
        foreach (var clip in data.Animations)
        {
            // Nine evenly spaced samples take in both ends: a clip of length 2 is posed at 0,
            // 0.25, 0.5 and so on up to 2.
            for (var i = 0; i <= 8; i++)
            {
                // One skeleton serves all the clips of a figure, so it goes back to the setup pose
                // before each sample. Otherwise a part this clip does not move could keep the pose
                // of the sample before.
                skeleton.SetToSetupPose();
                clip.Apply(skeleton, clip.Duration * i / 8f, 1f);
                skeleton.UpdateWorldTransform();
                // A new painter for each sample keeps its call count and its flag from carrying
                // over, so a failure points at the right step.
                var painter = new CheckingPainter();
                SkeletonDrawer.Draw(skeleton, painter, Matrix3x2.Identity);
                // Some clips end faded out (a lock that breaks away), so only their start must show something.
                if (i == 0) Assert.True(painter.Calls > 0, $"{name} '{clip.Name}' starts showing nothing");
                Assert.False(painter.NonFinite, $"{name} '{clip.Name}' draws a point that is not a number at step {i}");
            }
        }
    }

    [Fact]
    public void The_big_enemies_stand_taller_than_the_hero_and_the_little_guard_shorter()
    {
        // Measures the setup pose, with no animation applied and no scaling, so the heights
        // compare in the figures' own units.
        float Height(string rig)
        {
            var bounds = new BoundsPainter();
            SkeletonDrawer.Draw(new Skeleton(FigureCatalog.Find(rig)!), bounds, Matrix3x2.Identity);
            return bounds.Max.Y - bounds.Min.Y;
        }
        var hero = Height(HeroFigure.SkeletonName);
        // A margin of a fifth is required: against a hero 1.1 tall, a big enemy must exceed 1.32.
        foreach (var big in new[] { "rig/boss", "rig/golem", "rig/warden", "rig/warrior" }) Assert.True(Height(big) > hero * 1.2f, big);
        Assert.True(Height("rig/e_normal") < hero, "rig/e_normal");
    }

    [Fact]
    public void Enemies_face_the_hero_on_their_left()
    {
        foreach (var d in EnemyDesigns.All)
        {
            var data = FigureCatalog.Find(d.Rig)!;
            // A negative X scale on the first bone mirrors the figure, so enemies and hero, whose
            // scale is positive, face opposite ways.
            Assert.True(data.Bones[0].ScaleX < 0f, d.Rig);
        }
        Assert.True(FigureCatalog.Find(HeroFigure.SkeletonName)!.Bones[0].ScaleX > 0f);
    }

    /// <summary>
    /// Draws nothing. Each paint call passes through Check once, which counts it and looks for
    /// coordinates that are NaN or infinite; the flag, once set, stays set.
    /// </summary>
    private sealed class CheckingPainter : IPainter
    {
        public int Calls;
        public bool NonFinite;

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Check(points);
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
        {
            // Triangles need one colour per vertex and vertices in threes, so a list that breaks
            // this fails at once instead of setting the flag.
            Assert.Equal(vertices.Length, colors.Length);
            Assert.Equal(0, vertices.Length % 3);
            Check(vertices);
        }
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
        {
            if (!float.IsFinite(width)) NonFinite = true;
            Check(points);
        }
        /// <summary>
        /// The radii are handed over as if they were a second point, so the same finite test covers
        /// them.
        /// </summary>
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Check([center, radii]);
        public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Color color) => Check([center, radii]);

        private void Check(ReadOnlySpan<Vector2> points)
        {
            // Counted before the points are looked at, so a call with no points still counts as
            // drawing something.
            Calls++;
            foreach (var p in points) if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) NonFinite = true;
        }
    }
}
