/*
 * Checks database assets that Instance loads from a JSON file in the Database folder under the
 * content root. LootTable covers a file that is present and MissingTable one that is not. Instance
 * does the loading and calls OnInitialize, so the file must be in place before the first read.
 */
using System.Text.Json.Serialization.Metadata;
using Game.Tests.Support;
using Kiln.Engine.Database;
using Platform.Diagnostics;
using Platform.Resources;

namespace Game.Tests.Framework.Utilities;

/// <summary>Loaded assets stay for the whole process, so each test has an asset type of its own.</summary>
public sealed class DataAssetDatabaseTests : GameHostFixture
{
    public sealed class LootTable : DataAssetDatabase<LootTable>, IContentRecord<LootTable>
    {
        static JsonTypeInfo<LootTable> IContentRecord<LootTable>.JsonFormat => TestAssetJson.Default.LootTable;

        public int Rolls { get; set; }
        public int Initialisations;
        public override void OnInitialize() => Initialisations++;
    }

    public sealed class MissingTable : DataAssetDatabase<MissingTable>, IContentRecord<MissingTable>
    {
        static JsonTypeInfo<MissingTable> IContentRecord<MissingTable>.JsonFormat => TestAssetJson.Default.MissingTable;
    }

    [Fact]
    public void Asset_is_loaded_from_the_database_folder_under_its_short_name_and_initialised_once()
    {
        Engine.Resources.ContentRoot = DataDir;
        // WriteAllText does not create folders, so this has to come first.
        Directory.CreateDirectory(Path.Combine(DataDir, "Database"));
        File.WriteAllText(Path.Combine(DataDir, "Database", "LootTable.json"), """{"Rolls":3}""");
        // Reading Initialized does not trigger a load; it turns true after Instance succeeds.
        Assert.False(LootTable.Initialized);

        var first = LootTable.Instance;
        var again = LootTable.Instance;

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal(3, first.Rolls);
        // The second read returns the loaded asset without calling OnInitialize again.
        Assert.Equal(1, first.Initialisations);
        Assert.True(LootTable.Initialized);
    }

    [Fact]
    public void Missing_asset_names_its_path_on_every_attempt()
    {
        Assert.Null(MissingTable.Instance);
        Assert.Null(MissingTable.Instance);

        // Two reads give two messages, so a failure is not remembered.
        Assert.Equal(2, LogLines.Count("[DATABASE] The asset Database/MissingTable no found!"));
        Assert.True(LogLines.Contains("Database/MissingTable", LogLevel.Error));
        Assert.False(MissingTable.Initialized);
    }
}
