/*
 * Checks how skeleton files and registered builders become shared data, and how faults in a file
 * are reported. The file tests write JSON under the fixture's data folder, point ContentRoot at it
 * and then load by a name without extension. A refused or missing file must give null and one log
 * line instead of an exception. Data is kept per resource catalogue, so loading a name again
 * returns the same object, whether it came from a file or a builder.
 */
using Platform.Skeleton.Format;

namespace Platform.Tests.Skeleton;

public sealed class LoaderTests : HostFixture
{
    /// <summary>
    /// A valid two-bone start for the rows below, so that the one fault added by a row is what gets
    /// it refused.
    /// </summary>
    private const string Bones = "\"bones\": [ { \"name\": \"root\" }, { \"name\": \"body\", \"parent\": \"root\" } ]";

    /// <summary>
    /// Each row pairs a file's text with words the log line must contain. The row with arm before
    /// body shows that order counts: the parent does exist, but it is listed after its child, so it
    /// is refused as unknown.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "{ \"bones\": [ ", "" },
        { "{ \"bones\": [ { \"name\": \"root\", \"rotaton\": 5 } ] }", "rotaton" },
        { "{ \"slots\": [] }", "no bones" },
        { "{ \"bones\": [ { \"name\": \"arm\", \"parent\": \"body\" }, { \"name\": \"body\" } ] }", "parent 'body'" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"leg\" } ] }", "bone 'leg'" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"body\", \"attachment\": \"a\" } ] }", "attachment 'a'" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"body\" } ], \"skins\": { \"default\": { \"s\": { \"a\": { \"type\": \"star\" } } } } }", "unknown type 'star'" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"body\" } ], \"skins\": { \"default\": { \"s\": { \"a\": { \"type\": \"ellipse\", \"width\": 1, \"height\": 1, \"color\": \"blue\" } } } } }", "colour 'blue'" },
        { "{ " + Bones + ", \"skins\": { \"default\": { \"nowhere\": {} } } }", "slot 'nowhere'" },
        { "{ " + Bones + ", \"animations\": { \"run\": { \"events\": [ { \"time\": 0, \"name\": \"boom\" } ] } } }", "event 'boom'" },
        { "{ " + Bones + ", \"animations\": { \"run\": { \"bones\": { \"body\": { \"rotate\": [ { \"time\": 1 }, { \"time\": 0.5 } ] } } } } }", "time order" },
        { "{ " + Bones + ", \"animations\": { \"run\": { \"bones\": { \"tail\": {} } } } }", "bone 'tail'" },
        { "{ " + Bones + ", \"animations\": { \"run\": { \"bones\": { \"body\": { \"rotate\": [ { \"time\": 0, \"curve\": \"wobbly\" } ] } } } } }", "curve 'wobbly'" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"body\" } ], \"animations\": { \"run\": { \"slots\": { \"s\": { \"attachment\": [ { \"time\": 0, \"name\": \"cape\" } ] } } } } }", "'cape'" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Malformed_file_is_refused_with_one_line_naming_it(string json, string fault)
    {
        var dir = Path.Combine(DataDir, "content", "Skeletons");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Broken.json"), json);
        Engine.Resources.ContentRoot = Path.Combine(DataDir, "content");

        Assert.Null(SkeletonLoader.Load(Engine.Resources, "Skeletons/Broken"));
        // Single also fails on a second line, so a fault may not be reported again by a later
        // stage of loading.
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(Platform.Diagnostics.LogLevel.Error, line.Level);
        Assert.Contains("'Skeletons/Broken.json'", line.Message);
        Assert.Contains(fault, line.Message);
    }

    [Fact]
    public void Good_file_loads_once_per_catalogue_and_is_shared()
    {
        var dir = Path.Combine(DataDir, "content", "Skeletons");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Figure.json"), Figures.Json);
        Engine.Resources.ContentRoot = Path.Combine(DataDir, "content");

        var first = SkeletonLoader.Load(Engine.Resources, "Skeletons/Figure");
        // With the file gone, a second read from disk could not succeed, so the second load has to
        // be answered from what the first one kept.
        File.Delete(Path.Combine(dir, "Figure.json"));
        var second = SkeletonLoader.Load(Engine.Resources, "Skeletons/Figure");

        Assert.NotNull(first);
        Assert.Same(first, second);
        // Lists are compared in order: bones, skins and animations must keep the order they have
        // in the file.
        Assert.Equal(["root", "body", "arm"], first!.Bones.Select(b => b.Name));
        Assert.Equal(["default", "red", "blue", "sword"], first.Skins.Select(s => s.Name));
        Assert.Equal(["idle", "attack", "wave"], first.Animations.Select(a => a.Name));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Missing_file_is_reported_by_name()
    {
        Engine.Resources.ContentRoot = DataDir;
        Assert.Null(SkeletonLoader.Load(Engine.Resources, "Skeletons/Nobody"));
        Assert.Contains("'Skeletons/Nobody.json'", Assert.Single(LogLines.Lines).Message);
    }

    /// <summary>
    /// Keeps the documentation honest: if the format changes and its example does not, this test
    /// fails.
    /// </summary>
    [Fact]
    public void The_format_example_in_the_docs_loads()
    {
        var doc = FindDocs("skeleton-format.md");
        var text = File.ReadAllText(doc);
        // Start is moved past the opening fence, so the next search finds the closing fence and
        // the slice holds just the JSON between them.
        var start = text.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        var end = text.IndexOf("```", start, StringComparison.Ordinal);
        var data = SkeletonLoader.Parse(text[start..end], "example");
        Assert.NotNull(data);
        Assert.Empty(LogLines.Lines);
        Assert.NotEmpty(data!.Animations);
    }

    private static string FindDocs(string file)
    {
        // Climbs from the test binaries' folder towards the drive root, where Parent is null and
        // the loop ends. Not finding the file throws, so a moved document fails the test instead
        // of skipping it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "docs", file);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(file);
    }

    [Fact]
    public void A_registered_builder_runs_on_the_first_load_only_and_data_registered_later_takes_its_place()
    {
        var builds = 0;
        SkeletonLoader.Register(Engine.Resources, "rig/made", () => { builds++; return Figures.Data(); });
        // A registered name counts as loaded although its builder has not run yet; builds is still
        // 0 here.
        Assert.True(SkeletonLoader.IsLoaded(Engine.Resources, "rig/made"));
        Assert.Equal(0, builds);

        var first = SkeletonLoader.Load(Engine.Resources, "rig/made");
        Assert.Same(first, SkeletonLoader.Load(Engine.Resources, "rig/made"));
        Assert.Equal(1, builds);

        var replacement = Figures.Data();
        SkeletonLoader.Register(Engine.Resources, "rig/later", () => { builds++; return Figures.Data(); });
        // The replacement arrives before any load of this name, so the builder registered just
        // above is dropped without running and builds stays at 1.
        SkeletonLoader.Register(Engine.Resources, "rig/later", replacement);
        Assert.Same(replacement, SkeletonLoader.Load(Engine.Resources, "rig/later"));
        Assert.Equal(1, builds);
    }
}
