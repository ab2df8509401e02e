/*
 * Looks for attachment names in the figures that no skin can supply. For each figure it gathers
 * the bad names from the slots' starting pictures and from the animations' attachment timelines,
 * then fails once with the whole list.
 */
using Brim.Art;
using Platform.Skeleton;

namespace Game.Tests.Art;

public class AttachmentNameTests
{
    public static TheoryData<string> AllFigures() => new(FigureCatalog.Names);

    /// <summary>Slots that start empty on purpose: hands without a weapon, looks without a cape or glow, a shut chest, a tap ring.</summary>
    private static readonly HashSet<string> EmptyUntilFilled = ["weapon", "weaponL", "cape", "aura", "wingB", "wingF", "tail", "light", "coins", "ring"];

    [Theory]
    [MemberData(nameof(AllFigures))]
    public void Every_picture_a_slot_starts_with_or_an_animation_shows_exists_in_some_skin(string name)
    {
        var data = FigureCatalog.Find(name)!;
        var missing = new List<string>();
        // A null name is a slot that starts empty and is passed over. The exemption by slot name
        // applies here but not to the animations below, whose names must exist even for those
        // slots.
        foreach (var slot in data.Slots)
            if (slot.AttachmentName is { } a && !InSomeSkin(data, slot.Index, a) && !EmptyUntilFilled.Contains(slot.Name))
                missing.Add($"slot '{slot.Name}' starts with '{a}'");
        foreach (var clip in data.Animations)
            foreach (var timeline in clip.Timelines)
                if (timeline is AttachmentTimeline shows)
                    foreach (var a in shows.Names)
                        if (a is not null && !InSomeSkin(data, shows.SlotIndex, a))
                            missing.Add($"'{clip.Name}' shows '{a}' in slot '{data.Slots[shows.SlotIndex].Name}'");
        Assert.Empty(missing);
    }

    /// <summary>
    /// One skin holding the picture is enough, so a name found here may still be absent from
    /// another skin.
    /// </summary>
    private static bool InSomeSkin(SkeletonData data, int slot, string attachment)
    {
        foreach (var skin in data.Skins) if (skin.GetAttachment(slot, attachment) is not null) return true;
        return false;
    }
}
