/*
 * Feeds the level lab broken level files made by text replacement from one good level. One test
 * reads a file directly and checks the error text; the other runs the lab's verify command over a
 * folder and checks its exit code and console output. Files live under the fixture's data folder,
 * which goes when the test is disposed.
 */
using Game.Tests.Support;
using LevelLab;

namespace Game.Tests.Tools;

/// <summary>The level lab refuses the level files the game refuses, by the same check, and goes on with the rest.</summary>
public sealed class LevelLabContentTests : GameHostFixture
{
    /// <summary>
    /// The tests replace exact fragments of this text, so its spacing matters: string.Replace
    /// leaves the level unbroken if a fragment no longer matches.
    /// </summary>
    private const string Good = """{"floorHero": {"lstCharData": [{"charID": 1, "power": 10}]}, "lstTowerData": [{"lstFloorData": [{"lstCharData": [{"charID": 2, "power": 3}]}]}]}""";

    private string Folder()
    {
        var dir = Path.Combine(DataDir, "levels");
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Theory]
    [InlineData("""{"charID": 2, "power": 3}, null""", "lstTowerData[0].lstFloorData[0].lstCharData[1]: is null")]
    [InlineData("""null""", "lstTowerData[0].lstFloorData[0].lstCharData[0]: is null")]
    public void A_level_with_a_null_in_its_lists_is_refused_naming_the_file_and_the_field(string occupants, string field)
    {
        var file = Path.Combine(Folder(), "Level_5.json");
        File.WriteAllText(file, Good.Replace("""{"charID": 2, "power": 3}""", occupants));
        var e = Assert.Throws<LabException>(() => LevelFile.Read(file));
        Assert.Contains(file, e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void Verify_counts_a_refused_level_as_bad_and_checks_the_others()
    {
        var dir = Folder();
        // The replacement closes the first record and leaves the second open, so the brace already
        // in the text closes it: the floor ends up holding powers 3 and 0.
        File.WriteAllText(Path.Combine(dir, "Level_0.json"), Good.Replace("\"power\": 3", "\"power\": 3}, {\"charID\": 4, \"power\": 0"));
        File.WriteAllText(Path.Combine(dir, "Level_1.json"), Good.Replace("""{"charID": 2, "power": 3}""", "null"));
        var content = new Platform.Resources.ResourceCatalog().ContentRoot;
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so it is put back even if Main throws.
        var before = Console.Out;
        Console.SetOut(output);
        int code;
        try { code = LevelLab.Program.Main(["verify", dir, "--content", content]); }
        finally { Console.SetOut(before); }
        // One refused level is enough for exit code 1, yet the count below still includes it.
        Assert.Equal(1, code);
        Assert.Contains("Level_1: ", output.ToString());
        Assert.Contains("is null", output.ToString());
        Assert.Contains("2 levels checked", output.ToString());
    }
}
