using Platform.Skeleton;

/// <summary>
/// The skins the hero has worn, put together once per engine and worn again. The hero is built anew on
/// his floor at every level and adds a skin for each weapon he picks up; each of those skins is a table
/// of every attachment he wears, made again and again for the same few looks. A skin handed out here is
/// only ever worn: a weapon picked up finds (or makes) the skin of the worn one with the weapon added,
/// and leaves the worn one as it was.
/// </summary>
public sealed class HeroSkins
{
    /// <summary>How many looks are kept; the one worn longest ago goes first.</summary>
    public const int Kept = 32;

    private readonly List<Look> _looks = new(Kept);

    /// <summary>How many looks are kept now.</summary>
    public int Count => _looks.Count;

    /// <summary>The skin named "Skin" made of <paramref name="data"/>'s skins called <paramref name="names"/>, later ones over earlier ones.</summary>
    public Skin Combined(SkeletonData data, ReadOnlySpan<string> names)
    {
        if (Find(data, null, names) is { } kept) return kept;
        // Sized for every part first: a skin grown one part at a time makes its table several times over.
        var size = 0;
        foreach (var name in names) size += data.FindSkin(name)?.Count ?? 0;
        var skin = new Skin("Skin", size);
        foreach (var name in names) skin.AddSkin(data.FindSkin(name));
        return Keep(new Look(data, null, names.ToArray(), skin));
    }

    /// <summary>A skin named "Skin" holding <paramref name="worn"/>'s attachments and, over them, those of <paramref name="data"/>'s skin called <paramref name="added"/>.</summary>
    public Skin With(SkeletonData data, Skin? worn, string added)
    {
        var names = new ReadOnlySpan<string>(in added);
        if (Find(data, worn, names) is { } kept) return kept;
        var part = data.FindSkin(added);
        var skin = new Skin("Skin", (worn?.Count ?? 0) + (part?.Count ?? 0));
        skin.AddSkin(worn);
        skin.AddSkin(part);
        return Keep(new Look(data, worn, [added], skin));
    }

    private Skin? Find(SkeletonData data, Skin? from, ReadOnlySpan<string> names)
    {
        for (var i = _looks.Count - 1; i >= 0; i--)
        {
            var look = _looks[i];
            if (!ReferenceEquals(look.Data, data) || !ReferenceEquals(look.From, from) || !names.SequenceEqual(look.Names)) continue;
            // Last in the list is the last worn, so a look in use is not the next to go.
            _looks.RemoveAt(i);
            _looks.Add(look);
            return look.Skin;
        }
        return null;
    }

    private Skin Keep(Look look)
    {
        if (_looks.Count == Kept) _looks.RemoveAt(0);
        _looks.Add(look);
        return look.Skin;
    }

    private sealed record Look(SkeletonData Data, Skin? From, string[] Names, Skin Skin);
}
