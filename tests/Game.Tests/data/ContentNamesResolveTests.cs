using System.Text.Json;
using System.Text.RegularExpressions;
using Brim.Art;
using Platform.Resources;

namespace Game.Tests.Data;

/// <summary>
/// Every name a content file holds reaches something the game has: each sound a clip, each picture a
/// painter, each figure, skin and effect its builder, each castle map its template, each item number an
/// item record. The files are walked as plain JSON, so a field added later is checked without being
/// listed here. (The animations a record asks of its figure are checked with the figures.)
/// </summary>
public partial class ContentNamesResolveTests
{
    private static readonly ResourceCatalog Resources = new();

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [GeneratedRegex(@"^[A-Za-z_]+/\S+$")]
    private static partial Regex NameLike();

    private static readonly HashSet<string> Clips = new(GameSounds.Names, StringComparer.Ordinal);

    /// <summary>What each kind of name resolves to, by the folder-like word it starts with.</summary>
    private static readonly Dictionary<string, Func<string, bool>> Resolvers = BuildResolvers();

    private static Dictionary<string, Func<string, bool>> BuildResolvers()
    {
        var registered = new ResourceCatalog(Resources.ContentRoot);
        // The registrations install links in the services of the engine that runs: an engine of their own
        // takes them, and the thread's engine (if any) is the current one again afterwards.
        var before = Platform.Core.Engine.CurrentOrNull;
        _ = Support.TestEngines.New();
        try
        {
            ArtCatalog.Register(registered);
            MetaScreens.Register(registered); // for the castle maps
        }
        finally { before?.MakeCurrent(); }
        var hero = FigureCatalog.Find(MetaPanels.HERO_SKELETON)!;
        Func<string, bool> sprite = ArtCatalog.HasSprite;
        Func<string, bool> heroSkin = n => hero.FindSkin(n) is not null;
        Func<string, bool> template = n => registered.TryLoadTemplate(n) is not null;
        return new Dictionary<string, Func<string, bool>>(StringComparer.Ordinal)
        {
            ["sfx"] = n => Clips.Contains(GamePlayHooks.ClipNameOf(n)),
            ["icons"] = sprite,
            ["library"] = sprite,
            ["castle"] = sprite,
            ["rig"] = n => FigureCatalog.Find(n) is not null,
            ["skin"] = heroSkin,
            ["weapon"] = heroSkin,
            ["fx"] = template,
            ["Castle"] = template,
        };
    }

    /// <summary>Every content file with its parsed text.</summary>
    private static IEnumerable<(string File, JsonElement Root)> ContentFiles()
    {
        foreach (var path in Directory.EnumerateFiles(Resources.ContentRoot, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            yield return (Path.GetRelativePath(Resources.ContentRoot, path), doc.RootElement.Clone());
        }
    }

    /// <summary>Every property of <paramref name="e"/> and below, with the name it is held under.</summary>
    private static IEnumerable<(string Property, JsonElement Value)> Walk(JsonElement e, string property = "")
    {
        yield return (property, e);
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject()) foreach (var inner in Walk(p.Value, p.Name)) yield return inner;
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray()) foreach (var inner in Walk(item, property)) yield return inner;
        }
    }

    [Fact]
    public void Every_named_sound_picture_figure_skin_effect_and_map_resolves()
    {
        var checkedKinds = new HashSet<string>(StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var (file, root) in ContentFiles())
            foreach (var (property, value) in Walk(root))
            {
                if (value.ValueKind != JsonValueKind.String || value.GetString() is not { } name || !NameLike().IsMatch(name)) continue;
                var kind = name[..name.IndexOf('/')];
                if (!Resolvers.TryGetValue(kind, out var resolves)) missing.Add($"{file} {property}: '{name}' is no kind of name the game knows");
                else if (!resolves(name)) missing.Add($"{file} {property}: '{name}'");
                else checkedKinds.Add(kind);
            }
        Assert.Empty(missing);
        Assert.Equal(Resolvers.Keys.Order(), checkedKinds.Order()); // the walk reached every kind of name
    }

    [Fact]
    public void Every_sound_field_names_a_content_sound()
    {
        var soundFields = new HashSet<string> { "audioDie", "attackSound", "audioBomb", "soundActive", "soundUnLock" };
        var wrong = new List<string>();
        var seen = 0;
        foreach (var (file, root) in ContentFiles())
            foreach (var (property, value) in Walk(root))
            {
                if (!soundFields.Contains(property)) continue;
                seen++;
                if (value.GetString() is not { } name || !name.StartsWith(GamePlayHooks.CONTENT_SOUND_PREFIX, StringComparison.Ordinal))
                    wrong.Add($"{file} {property}: {value}");
            }
        Assert.Empty(wrong);
        Assert.True(seen > 40, $"only {seen} sound fields were found");
    }

    [Fact]
    public void Every_item_number_in_content_has_an_item_record()
    {
        var records = Resources.LoadAllRecords<ItemData>(DataManager.FOLDER_ITEMS).Select(i => i.ItemID)
            .Concat(Resources.LoadAllRecords<SkinItemData>(DataManager.FOLDER_SKINS).Select(s => s.ItemID))
            .ToHashSet();
        var missing = new List<string>();
        foreach (var (file, root) in ContentFiles())
            foreach (var (property, value) in Walk(root))
                if (property == "itemID" && (value.ValueKind != JsonValueKind.Number || !records.Contains((ItemID)value.GetInt32())))
                    missing.Add($"{file}: item {value}");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_enemy_kind_dies_with_a_cry_of_its_own()
    {
        var enemies = Resources.LoadAllRecords<CharRecord>(DataManager.FOLDER_CHARACTERS).Where(c => c.charClass == CharClass.EnemyNormal).ToList();
        Assert.True(enemies.Count > 10);
        var cries = enemies.Select(e => GamePlayHooks.ClipNameOf(e.audioDie)).ToList();
        Assert.Equal(cries.Count, cries.Distinct().Count());
        var samples = cries.Select(c => GameSounds.Get(c)!.Pcm.ToArray()).ToList();
        for (var i = 0; i < samples.Count; i++)
            for (var j = i + 1; j < samples.Count; j++)
                Assert.False(samples[i].AsSpan().SequenceEqual(samples[j]), $"{cries[i]} sounds exactly like {cries[j]}");
    }

    [Theory]
    [InlineData("sfx/bomb", "bomb")]
    [InlineData("bomb", "bomb")]
    [InlineData("sfx/die_bear_1", "die_bear_1")]
    public void A_content_sound_is_the_clip_of_its_bare_name(string contentName, string clip) =>
        Assert.Equal(clip, GamePlayHooks.ClipNameOf(contentName));
}
