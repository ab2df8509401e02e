/*
 * Checks singleton assets whose Instance loads a JSON content file, with TuningAsset for a file
 * that exists and AbsentAsset for one that does not. The content root must be set and the file
 * written before Instance is first read, because the lookup does the loading and keeps the result.
 */
using System.Text.Json.Serialization.Metadata;
using Game.Tests.Support;
using Platform.Diagnostics;
using Platform.Resources;

namespace Game.Tests.Framework.Singletons;

/// <summary>Loaded assets stay registered for the whole process, so each test has an asset type of its own.</summary>
public sealed class DataAssetSingletonTests : GameHostFixture
{
    public sealed class TuningAsset : Brim.InGame.Singleton.SingletonSO<TuningAsset>, IContentRecord<TuningAsset>
    {
        static JsonTypeInfo<TuningAsset> IContentRecord<TuningAsset>.JsonFormat => TestAssetJson.Default.TuningAsset;

        public int Speed { get; set; }
        public int Enables;
        protected override void OnEnable()
        {
            base.OnEnable();
            Enables++;
        }
    }

    public sealed class AbsentAsset : Brim.InGame.Singleton.SingletonSO<AbsentAsset>, IContentRecord<AbsentAsset>
    {
        static JsonTypeInfo<AbsentAsset> IContentRecord<AbsentAsset>.JsonFormat => TestAssetJson.Default.AbsentAsset;
    }

    [Fact]
    public void Asset_is_read_from_the_content_file_named_after_its_type_once()
    {
        Engine.Resources.ContentRoot = DataDir;
        // FullName of a nested type joins the outer and inner names with a plus sign, so the file
        // name ends in DataAssetSingletonTests+TuningAsset.json.
        File.WriteAllText(Path.Combine(DataDir, typeof(TuningAsset).FullName + ".json"), """{"Speed":12}""");

        var a = TuningAsset.Instance;
        var b = TuningAsset.Instance;

        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Equal(12, a.Speed);
        // Two lookups but one enable: the second is answered without loading again.
        Assert.Equal(1, a.Enables);
        Assert.True(a.ExemptFromUnload);
        Assert.True(TuningAsset.HasInstance);
    }

    [Fact]
    public void Missing_asset_logs_on_every_lookup_and_answers_none()
    {
        var message = $"[SINGLETON] The asset {typeof(AbsentAsset).FullName} could not be found in resource folder!";

        // Asking HasInstance neither loads nor logs, which is why the count below is 2, from the
        // two Instance reads.
        Assert.False(AbsentAsset.HasInstance);
        Assert.Null(AbsentAsset.Instance);
        Assert.Null(AbsentAsset.Instance);

        Assert.Equal(2, LogLines.Count(message));
        Assert.True(LogLines.Contains(message, LogLevel.Error));
        Assert.False(AbsentAsset.HasInstance);
    }
}
