/*
 * Checks the art catalogue against the game's content records and against its own list of sprites.
 * Names gathered from characters, skins, items, quests and worlds must resolve to a sprite, world
 * themes must have their tower pieces, and each sprite is drawn into a BoundsPainter to measure
 * where its shapes land. The registration test then goes through ResourceCatalog, showing that
 * figures, pictures and effects can be found the way the loaders ask for them.
 */
using System.Numerics;
using Brim.Art;
using Platform.Graphics;
using Platform.Resources;
using Platform.Skeleton.Format;

namespace Game.Tests.Art;

public class ArtCatalogTests
{
    /// <summary>
    /// One case per sprite, so a failure names the picture at fault.
    /// </summary>
    public static TheoryData<string> AllSprites() => new(ArtCatalog.SpriteNames);

    /// <summary>Every picture name the shipped records hold.</summary>
    private static IEnumerable<(string Owner, string Name)> NamesInContent()
    {
        foreach (var c in ContentNames.Characters) { yield return (c.nameChar, c.icon); yield return (c.nameChar, c.image); }
        foreach (var s in ContentNames.Skins) yield return (s.description, s.icon);
        foreach (var i in ContentNames.Items) yield return (i.itemID.ToString(), i.icon);
        foreach (var q in ContentNames.Quests) yield return (q.questID.ToString(), q.icon);
        foreach (var w in ContentNames.Worlds)
        {
            yield return (w.nameWorld, w.icon);
            foreach (var h in w.lstHouse) foreach (var stage in h.lstCastHouseLvl) yield return (w.nameWorld, stage);
        }
    }

    [Fact]
    public void Every_picture_the_content_names_resolves()
    {
        var names = NamesInContent().ToList();
        // Without this floor, content that failed to load would give an empty list of missing
        // names and the test would pass.
        Assert.True(names.Count > 150, "the content should name well over a hundred pictures");
        var missing = names.Where(n => ArtCatalog.Sprite(n.Name) is null).Select(n => $"{n.Owner}: {n.Name}").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_world_set_has_its_backdrop_and_tower_pieces()
    {
        var missing = new List<string>();
        // Names are put together from prefix and piece, eight for each theme, so the five themes
        // make 40 lookups.
        foreach (var t in WorldTheme.All)
            foreach (var piece in new[] { "background", "top_ground", "bottom_ground", "tower_frame", "tower_roof", "floor_1", "floor_2", "floor_3" })
                if (!ArtCatalog.HasSprite($"{t.Prefix}_{piece}")) missing.Add($"{t.Prefix}_{piece}");
        // The count is fixed here, so adding or removing a theme means changing this number too.
        Assert.Equal(5, WorldTheme.All.Length);
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(AllSprites))]
    public void Every_sprite_paints_finite_shapes_and_its_nine_slice_borders_fit(string name)
    {
        var sprite = ArtCatalog.Sprite(name)!;
        Assert.Equal(name, sprite.Name);
        var drawing = sprite.Drawing!;
        Assert.NotEmpty(drawing.Shapes);
        var bounds = new BoundsPainter();
        drawing.Draw(bounds, Matrix3x2.Identity, Color.White);
        Assert.True(float.IsFinite(bounds.Min.X) && float.IsFinite(bounds.Max.Y), name);
        // Everything should land on the picture (a stroke's width may spill a little past its edge).
        Assert.InRange(bounds.Min.X, -12f, drawing.Size.X);
        // A picture 100 high may reach 112, which leaves room for strokes along its edge.
        Assert.InRange(bounds.Max.Y, 0f, drawing.Size.Y + 12f);
        var b = sprite.Border;
        // The comparison is strict because a nine-slice needs a middle: borders of 20 and 20 call
        // for a width above 40.
        Assert.True(b.Left + b.Right < sprite.Size.X && b.Bottom + b.Top < sprite.Size.Y, $"{name}'s borders leave no middle to stretch");
    }

    [Fact]
    public void Asking_twice_gives_the_same_sprite_and_unknown_names_give_none()
    {
        Assert.Same(ArtCatalog.Sprite("ui/button_primary"), ArtCatalog.Sprite("ui/button_primary"));
        Assert.Null(ArtCatalog.Sprite("ui/no_such_button"));
        Assert.Null(ArtCatalog.Sprite(null));
    }

    [Fact]
    public void Registering_puts_every_figure_and_effect_into_the_resource_catalogue()
    {
        // The folder name is new and the folder is not created, so whatever loads below must come
        // from the registration and not from disk.
        var resources = new ResourceCatalog(Path.Combine(Path.GetTempPath(), "brim-art-no-files-" + Guid.NewGuid().ToString("N")));
        // Creating the engine makes it the calling thread's own, so this has to come before
        // Register for the picture source to end up in these services.
        var services = GameServices.Of(Support.TestEngines.New());
        Register(resources);
        Assert.NotNull(services.PictureSource);
    }

    private static void Register(ResourceCatalog resources)
    {
        ArtCatalog.Register(resources);
        // Same, not Equal: the loader must hand out the catalogue's own figure, not a second copy.
        foreach (var rig in ArtCatalog.FigureNames) Assert.Same(ArtCatalog.Figure(rig), SkeletonLoader.Load(resources, rig));
        Assert.Same(ArtCatalog.Sprite("icons/item_coin"), GamePictures.Find("icons/item_coin"));
        foreach (var c in ContentNames.Characters)
            foreach (var fx in new[] { c.blood, c.vfx }.Where(n => n.Length > 0))
            {
                var effect = resources.LoadTemplate(fx)?.Get<ParticleEffect>();
                Assert.True(effect is not null, $"{c.nameChar}: no effect '{fx}'");
                Assert.True(effect!.BurstCount > 0 && effect.PlayOnEnable, fx);
            }
    }
}
