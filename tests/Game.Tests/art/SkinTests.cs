/*
 * Checks that the skins named by content records exist and fill the slots they should, mostly by
 * asking the skeleton data itself. A skin's attachment is looked up by slot index and attachment
 * name, and on the hero that name equals the slot's own, so one string serves for both. The last
 * test goes through SkeletonPlayer instead, to see what a live skeleton wears after skins are
 * combined.
 */
using Brim.Art;
using Platform.Skeleton;

namespace Game.Tests.Art;

public class SkinTests
{
    private static readonly SkeletonData Hero = FigureCatalog.Find(HeroFigure.SkeletonName)!;

    [Fact]
    public void Every_skin_record_names_a_skin_its_figure_has()
    {
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(ContentNames.Skins);
        foreach (var s in ContentNames.Skins)
        {
            var data = FigureCatalog.Find(s.skeletonData);
            Assert.True(data is not null, $"no figure '{s.skeletonData}'");
            Assert.True(data!.FindSkin(s.rigSkin) is not null, $"no skin '{s.rigSkin}'");
        }
    }

    [Fact]
    public void Each_of_the_forty_body_skins_dresses_every_body_slot_on_its_own()
    {
        for (var n = 1; n <= 40; n++)
        {
            // The number is padded to three digits, so 7 looks up skin/skin_007.
            var skin = Hero.FindSkin($"skin/skin_{n:000}");
            Assert.True(skin is not null, $"skin_{n:000}");
            foreach (var slot in HeroFigure.BodySlots)
                Assert.True(skin!.GetAttachment(Hero.FindSlot(slot)!.Index, slot) is not null, $"skin_{n:000} leaves '{slot}' bare");
        }
    }

    /// <summary>
    /// The cases sit on both sides of each end of the range: 15 and 22 must lack the cape and the
    /// glow, 16 and 21 must have both.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(21, true)]
    [InlineData(22, false)]
    public void Only_the_milestone_gifts_wear_a_cape_and_a_glow(int n, bool milestone)
    {
        var skin = Hero.FindSkin($"skin/skin_{n:000}")!;
        Assert.Equal(milestone, skin.GetAttachment(Hero.FindSlot("cape")!.Index, "cape") is not null);
        Assert.Equal(milestone, skin.GetAttachment(Hero.FindSlot("aura")!.Index, "aura") is not null);
    }

    [Fact]
    public void Every_weapon_skin_fills_only_the_hand_its_record_names()
    {
        var weapons = ContentNames.Characters.Where(c => c.charClass == CharClass.Weapon).ToList();
        Assert.NotEmpty(weapons);
        foreach (var w in weapons)
        {
            var skin = Hero.FindSkin(w.nameWeapon);
            Assert.True(skin is not null, $"no weapon skin '{w.nameWeapon}'");
            var hand = w.isLeftHarnd ? "weaponL" : "weapon";
            var entries = new List<(int SlotIndex, string Name, VectorAttachment Attachment)>();
            skin!.GetAttachments(entries);
            // The whole list of entries is compared, so a weapon drawn in the wrong hand fails,
            // and so does one that also fills a second slot.
            Assert.Equal([(Hero.FindSlot(hand)!.Index, hand)], entries.Select(e => (e.SlotIndex, e.Name)));
        }
    }

    [Fact]
    public void A_weapon_in_the_hand_reads_at_the_heros_size_larger_than_it_lies_on_a_floor()
    {
        // The hero stands about 1.1 units tall: a weapon a third of that is seen at a glance.
        foreach (var w in WeaponArt.All)
        {
            var hand = w.LeftHand ? "weaponL" : "weapon";
            var held = Hero.FindSkin(w.Skin)!.GetAttachment(Hero.FindSlot(hand)!.Index, hand)!;
            Assert.True(held.TryGetBounds(out var hMin, out var hMax), w.Skin);
            Assert.True(w.Picture("item").TryGetBounds(out var fMin, out var fMax), w.Skin);
            var heldSize = hMax - hMin;
            var floorSize = fMax - fMin;
            // Only the longer side is tested, because a weapon may be long in either direction.
            // The limit of 0.36 is about a third of the hero's 1.1.
            Assert.True(MathF.Max(heldSize.X, heldSize.Y) >= 0.36f, $"{w.Skin} is {heldSize} in the hand");
            // Both sides must grow by more than a fifth: a picture 0.3 wide on the floor has to be
            // wider than 0.36 in the hand.
            Assert.True(heldSize.X > floorSize.X * 1.2f && heldSize.Y > floorSize.Y * 1.2f, $"{w.Skin}: {heldSize} held, {floorSize} on the floor");
        }
    }

    [Fact]
    public void A_weapon_added_into_a_worn_body_skin_shows_in_the_hand_and_keeps_the_body()
    {
        var player = new SkeletonPlayer(Hero);
        player.CombineSkins("Skin", ["skin/skin_017"]);
        // The hand has to be empty at first, or the check after AddSkin would prove nothing about
        // the weapon.
        Assert.Null(player.Skeleton.FindSlot("weapon")!.Attachment);
        Assert.True(player.AddSkin("weapon/tinder_blade"));
        Assert.NotNull(player.Skeleton.FindSlot("weapon")!.Attachment);
        // Compares by reference with the body skin's own hat, so adding the weapon must leave that
        // very attachment in its slot.
        Assert.Same(Hero.FindSkin("skin/skin_017")!.GetAttachment(Hero.FindSlot("hat")!.Index, "hat"), player.Skeleton.FindSlot("hat")!.Attachment);
    }
}
