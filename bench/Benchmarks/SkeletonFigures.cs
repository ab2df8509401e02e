/*
 * Assembles a skeleton description in memory and hands it to SkeletonFileReader.Build, so the
 * benchmark needs no file on disk. One loop adds, for each bone after the root, a slot, a
 * default-skin attachment and keys in a one-second "idle" animation. Those parts refer to each
 * other by the bone's name, so the same string must be used throughout.
 */
using Platform.Skeleton;
using Platform.Skeleton.Format;

namespace Benchmarks;

/// <summary>Builds a figure of a chosen number of bones in a chain of limbs, each bone with a shape and keys.</summary>
internal static class SkeletonFigures
{
    public static SkeletonData Chain(int boneCount)
    {
        var file = new SkeletonFile
        {
            Bones = new List<BoneFile> { new() { Name = "root" } },
            Slots = new List<SlotFile>(),
            Skins = new() { ["default"] = new() },
            Events = new() { ["step"] = new EventFile() },
            Animations = new(),
        };
        var idle = new AnimationFile { Bones = new(), Slots = new(), Events = new() { new EventKeyFile { Time = 0.5f, Name = "step" } } };
        // The root counts towards boneCount: 20 gives the root plus b1 to b19, in limbs of 5, 5, 5
        // and 4 bones. A parent's index is lower than its child's, so it is already in the list.
        for (var i = 1; i < boneCount; i++)
        {
            var name = "b" + i;
            // Four limbs of equal length hang off the root, so the hierarchy is both deep and wide.
            var parent = i <= 4 ? "root" : "b" + (i - 4);
            file.Bones.Add(new BoneFile { Name = name, Parent = parent, X = 0.2f, Rotation = i <= 4 ? i * 90f : 10f });
            file.Slots.Add(new SlotFile { Name = name, Bone = name, Attachment = name });
            file.Skins["default"][name] = new()
            {
                [name] = i % 2 == 0
                    ? new AttachmentFile { Type = "ellipse", X = 0.1f, Width = 0.2f, Height = 0.1f, Color = "#C08040", Outline = "#201008", LineWidth = 0.01f }
                    : new AttachmentFile { Type = "rect", X = 0.1f, Width = 0.2f, Height = 0.08f, Radius = 0.02f, Color = "#4080C0" },
            };
            // The first and last angles are both -5, so the rotation joins up when the animation
            // loops.
            idle.Bones[name] = new BoneKeysFile
            {
                Rotate = new() { new KeyFile { Time = 0, Angle = -5, Bezier = [0.4f, 0f, 0.6f, 1f] }, new KeyFile { Time = 0.5f, Angle = 5 }, new KeyFile { Time = 1, Angle = -5 } },
                Scale = i % 3 == 0 ? new() { new KeyFile { Time = 0, X = 1, Y = 1 }, new KeyFile { Time = 1, X = 1.1f, Y = 0.9f } } : null,
            };
            // With 20 bones this picks b5, b10 and b15.
            if (i % 5 == 0)
                idle.Slots[name] = new SlotKeysFile { Color = new() { new KeyFile { Time = 0, Color = "#FFFFFF" }, new KeyFile { Time = 1, Color = "#FFC0C0" } } };
        }
        file.Animations["idle"] = idle;
        return SkeletonFileReader.Build(file, "bench-chain");
    }
}
