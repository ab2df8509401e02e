/*
 * Checks how ResourceCatalog finds, decodes, caches and orders JSON records under a content
 * folder. The constructor writes a small set of files to the fixture's data folder and opens a
 * catalogue on it, and xUnit runs it anew for each test, so a test may add or replace files
 * freely. Tests ask for one record by its path without the extension, or for a whole folder, and
 * read LogLines to see what was reported.
 */
using System.Text;
using System.Text.Json.Serialization.Metadata;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Tests.Support;

namespace Platform.Tests.Resources;

public sealed class ResourceCatalogTests : HostFixture
{
    public sealed class LevelRecord : IContentRecord<LevelRecord>
    {
        static JsonTypeInfo<LevelRecord> IContentRecord<LevelRecord>.JsonFormat => TestRecordJson.Default.LevelRecord;

        public int level;
        public string name = "";
    }

    private readonly ResourceCatalog _catalog;

    public ResourceCatalogTests()
    {
        var root = Path.Combine(DataDir, "content");
        void Put(string path, string json)
        {
            var file = Path.Combine(root, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }
        // The numbers are written out of order so that a sorted result cannot come from the order
        // of creation. The comment and the trailing comma are not strict JSON; the catalogue has
        // to accept both.
        foreach (var n in new[] { 10, 2, 0, 1 }) Put($"LevelData/Level_{n}", $"{{\"level\": {n}, /* authored */ \"name\": \"L{n}\",}}");
        Put("LevelData/Extra/Level_3", "{\"level\": 3}");
        // The text stops before the value, so it cannot be parsed. Good lies beside it to show
        // that one bad file does not spoil its folder.
        Put("Quests/Broken", "{\"level\": ");
        Put("Quests/Good", "{\"level\": 7}");
        _catalog = new ResourceCatalog(root);
    }

    [Fact]
    public void Record_is_loaded_by_path_and_shared()
    {
        var level = _catalog.LoadRecord<LevelRecord>("LevelData/Level_2");
        Assert.NotNull(level);
        Assert.Equal(2, level.level);
        Assert.Equal("L2", level.name);
        // Both calls return the same instance, so a caller that changes a loaded record changes it
        // for whoever loads that path later.
        Assert.Same(level, _catalog.LoadRecord<LevelRecord>("LevelData/Level_2"));
    }

    [Fact]
    public void All_records_of_a_folder_come_in_natural_order_including_subfolders()
    {
        var levels = _catalog.LoadAllRecords<LevelRecord>("LevelData");
        Assert.Equal(new[] { 3, 0, 1, 2, 10 }, levels.Select(l => l.level)); // "Extra/…" sorts before "Level_…"
        // A folder that does not exist gives an empty result, not an exception or null.
        Assert.Empty(_catalog.LoadAllRecords<LevelRecord>("NoSuchFolder"));
    }

    [Fact]
    public void Missing_record_answers_none_quietly()
    {
        Assert.Null(_catalog.LoadRecord<LevelRecord>("LevelData/Level_999"));
        Assert.False(_catalog.HasRecord<LevelRecord>("LevelData/Level_999"));
        // A missing file is an ordinary answer here, unlike a malformed one, which is logged as an
        // error.
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Malformed_file_is_logged_by_name_and_skipped_in_its_folder()
    {
        Assert.Null(_catalog.LoadRecord<LevelRecord>("Quests/Broken"));
        var line = Assert.Single(LogLines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Quests/Broken.json", line.Message);

        Assert.Equal(new[] { 7 }, _catalog.LoadAllRecords<LevelRecord>("Quests").Select(q => q.level));
    }

    [Fact]
    public void Records_put_in_memory_take_precedence_and_join_their_folder()
    {
        // Level_2 has a file and Level_5 has none, so one call replaces a record and the other
        // adds one.
        _catalog.RegisterRecord("LevelData/Level_2", new LevelRecord { level = 22 });
        _catalog.RegisterRecord("LevelData/Level_5", new LevelRecord { level = 5 });
        Assert.Equal(22, _catalog.LoadRecord<LevelRecord>("LevelData/Level_2")!.level);
        // The order goes by path and not by the level value: 22 stands in the place of Level_2,
        // and Level_5 falls between Level_2 and Level_10.
        Assert.Equal(new[] { 3, 0, 1, 22, 5, 10 }, _catalog.LoadAllRecords<LevelRecord>("LevelData").Select(l => l.level));
    }

    /// <summary>
    /// Digits are compared as numbers, so 2 comes before 10, and a name that is a prefix of another
    /// comes first. When the numbers are equal, the one with the leading zero sorts first.
    /// </summary>
    [Theory]
    [InlineData("Level_2", "Level_10", -1)]
    [InlineData("Level_10", "Level_9", 1)]
    [InlineData("Level_2", "Level_2", 0)]
    [InlineData("Level_2", "Level_02", 1)] // equal numbers still differ as names, so neither is dropped
    [InlineData("Level_2a", "Level_2b", -1)]
    [InlineData("Level", "Level_0", -1)]
    [InlineData("Level_99999999999999999999", "Level_100000000000000000000", -1)] // longer than any integer type
    public void Names_compare_with_numbers_by_value(string a, string b, int expectedSign)
    {
        Assert.Equal(expectedSign, Math.Sign(ResourceCatalog.NaturalCompare(a, b)));
        // Swapping the arguments must flip the sign; a sort needs this to give a consistent order.
        // Only the sign counts, not the size of the result.
        Assert.Equal(-expectedSign, Math.Sign(ResourceCatalog.NaturalCompare(b, a)));
    }

    [Fact]
    public void Files_whose_numbers_differ_only_in_leading_zeros_are_both_loaded()
    {
        // This file is written after the catalogue was made and must still be found, so the
        // folder's contents cannot be fixed at construction.
        File.WriteAllText(Path.Combine(_catalog.ContentRoot, "LevelData", "Level_02.json"), "{\"level\": 202}");
        Assert.Contains(202, _catalog.LoadAllRecords<LevelRecord>("LevelData").Select(l => l.level));
        Assert.Contains(2, _catalog.LoadAllRecords<LevelRecord>("LevelData").Select(l => l.level));
    }

    /// <summary>
    /// GetBytes does not write a byte order mark, so the rows that need one put it in front
    /// themselves. In the last row 0xC3 opens a two-byte character but a quote follows; the stray
    /// byte becomes U+FFFD, while the quote still closes the text and the record loads.
    /// </summary>
    public static TheoryData<string, byte[], string> Encodings => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes("{\"level\": 4, \"name\": \"Zoë\"}"), "Zoë" },
        { "UTF-8 with its mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"level\": 4, \"name\": \"Zoë\"}")], "Zoë" },
        { "UTF-16 with its mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("{\"level\": 4, \"name\": \"Zoë\"}")], "Zoë" },
        { "UTF-16 big-endian with its mark", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("{\"level\": 4, \"name\": \"Zoë\"}")], "Zoë" },
        { "broken UTF-8 in a name", [.. Encoding.UTF8.GetBytes("{\"level\": 4, \"name\": \"Zo"), 0xC3, .. Encoding.UTF8.GetBytes("\"}")], "Zo\uFFFD" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_file_reads_as_a_text_reader_decodes_it(string situation, byte[] file, string name)
    {
        // The constructor writes no Level_4, so the bytes under test are the only source for this
        // path.
        File.WriteAllBytes(Path.Combine(_catalog.ContentRoot, "LevelData", "Level_4.json"), file);
        var level = _catalog.LoadRecord<LevelRecord>("LevelData/Level_4");
        Assert.True(level is not null, situation);
        Assert.Equal(4, level.level);
        Assert.Equal(name, level.name);
        // Even the broken byte is replaced without a warning or an error.
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void A_record_read_after_a_longer_one_holds_only_its_own_file()
    {
        var folder = Path.Combine(_catalog.ContentRoot, "LevelData");
        // The long file must be read first. If the catalogue reuses a buffer, the 12 characters of
        // Level_6 would then lie over some 5000 older ones, and reading past their end would break
        // the parse or bring in a wrong name.
        File.WriteAllText(Path.Combine(folder, "Level_5.json"), $"{{\"level\": 5, \"name\": \"{new string('x', 5000)}\"}}");
        File.WriteAllText(Path.Combine(folder, "Level_6.json"), "{\"level\": 6}");
        File.WriteAllText(Path.Combine(folder, "Level_7.json"), "{\"lvel\": 7}");

        Assert.Equal(5000, _catalog.LoadRecord<LevelRecord>("LevelData/Level_5")!.name.Length);
        var shorter = _catalog.LoadRecord<LevelRecord>("LevelData/Level_6");
        Assert.NotNull(shorter);
        Assert.Equal((6, ""), (shorter.level, shorter.name));
        // The log is still empty here, so the single line asserted below can come only from
        // Level_7.
        Assert.Empty(LogLines.Lines);
        // The unknown name is found in this file's own text, not in what the longer one left.
        Assert.Equal(0, _catalog.LoadRecord<LevelRecord>("LevelData/Level_7")!.level);
        var warning = Assert.Single(LogLines.Lines);
        Assert.Contains("lvel: is not a field of LevelRecord", warning.Message);
    }
}
