/*
 * Checks the looks HeroSkins keeps against skins put together by hand from the same skeleton data.
 * Combined returns the same object for the same names, With adds a weapon without changing the
 * look it was given, and past Kept looks the one asked for longest ago is dropped. Each test makes
 * its own HeroSkins, so no kept look passes from one test to another.
 */
using Brim.Art;
using Platform.Skeleton;

namespace Game.Tests.Gameplay.Presentation;

/// <summary>The hero's looks are put together once and worn again; a look worn again must be the one a fresh build gives.</summary>
public sealed class HeroSkinsTests
{
    private static readonly SkeletonData Hero = FigureCatalog.Find(HeroFigure.SkeletonName)!;
    private const string Weapon = "weapon/tinder_blade";

    private static int Slot(string name) => Hero.FindSlot(name)!.Index;

    /// <summary>
    /// Attachments are compared by reference, which works because both skins draw on the same
    /// skeleton data. Two nulls count as the same, so a look without a weapon passes too, and the
    /// count catches entries outside the slots read here.
    /// </summary>
    private static void AssertSameLook(Skin expected, Skin actual)
    {
        Assert.Equal("Skin", actual.Name);
        Assert.Equal(expected.Count, actual.Count);
        foreach (var slot in HeroFigure.BodySlots)
            Assert.Same(expected.GetAttachment(Slot(slot), slot), actual.GetAttachment(Slot(slot), slot));
        Assert.Same(expected.GetAttachment(Slot("weapon"), "weapon"), actual.GetAttachment(Slot("weapon"), "weapon"));
    }

    private static Skin Fresh(params string[] names)
    {
        var skin = new Skin("Skin");
        foreach (var n in names) skin.AddSkin(Hero.FindSkin(n));
        return skin;
    }

    [Fact]
    public void A_look_asked_for_again_is_the_kept_one_and_reads_as_a_fresh_build()
    {
        var skins = new HeroSkins();
        var body = skins.Combined(Hero, ["skin/skin_017"]);
        Assert.Same(body, skins.Combined(Hero, ["skin/skin_017"]));
        AssertSameLook(Fresh("skin/skin_017"), body);
        Assert.NotSame(body, skins.Combined(Hero, ["skin/skin_018"]));
        Assert.NotSame(body, skins.Combined(Hero, ["skin/skin_017", "skin/skin_018"]));
    }

    [Fact]
    public void A_weapon_added_to_a_kept_look_leaves_that_look_as_it_was()
    {
        var skins = new HeroSkins();
        var body = skins.Combined(Hero, ["skin/skin_017"]);
        // Taken before With runs: had the weapon been added in place, body and its count would
        // change together and show nothing.
        var count = body.Count;
        var armed = skins.With(Hero, body, Weapon);
        Assert.NotSame(body, armed);
        Assert.Equal(count, body.Count);
        Assert.Null(body.GetAttachment(Slot("weapon"), "weapon"));
        AssertSameLook(Fresh("skin/skin_017", Weapon), armed);
        Assert.Same(armed, skins.With(Hero, body, Weapon));
        // The same weapon on another look is another look, whatever the weapon.
        var other = skins.Combined(Hero, ["skin/skin_018"]);
        var otherArmed = skins.With(Hero, other, Weapon);
        Assert.NotSame(armed, otherArmed);
        AssertSameLook(Fresh("skin/skin_018", Weapon), otherArmed);
    }

    [Fact]
    public void Past_the_kept_number_the_look_worn_longest_ago_is_made_anew()
    {
        var skins = new HeroSkins();
        var first = skins.Combined(Hero, ["skin/skin_001"]);
        var second = skins.Combined(Hero, ["skin/skin_002"]);
        // The first is worn again, so the second is now the oldest.
        Assert.Same(first, skins.Combined(Hero, ["skin/skin_001"]));
        // Makes Kept - 1 further looks, one more than fits beside the first two. Were Kept 4, n
        // would run 3, 4, 5 and the five looks would push out skin_002.
        for (var n = 3; n < HeroSkins.Kept + 2; n++) skins.Combined(Hero, [$"skin/skin_{n:000}"]);
        Assert.Equal(HeroSkins.Kept, skins.Count);
        // Asked for before the second: by now the first is the oldest kept, and remaking the
        // second would push it out.
        Assert.Same(first, skins.Combined(Hero, ["skin/skin_001"]));
        var remade = skins.Combined(Hero, ["skin/skin_002"]);
        Assert.NotSame(second, remade);
        AssertSameLook(second, remade);
    }
}
