using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Platform.Services;
using Platform.Skeleton.Format;
using Platform.Storage;

namespace Game.Tests.Data;

/// <summary>
/// Every file the game reads or writes goes through a source-generated contract. The contexts of content
/// and settings must follow one set of rules (fields included, comments allowed), or a record would be read
/// differently depending on which context holds it.
/// </summary>
public sealed class JsonContractTests
{
    public static TheoryData<string, JsonSerializerOptions> ContentContexts => new()
    {
        { nameof(GameJson), GameJson.Default.Options },
        { nameof(PlatformJson), PlatformJson.Default.Options },
        { nameof(ServicesJson), ServicesJson.Default.Options },
    };

    [Theory]
    [MemberData(nameof(ContentContexts))]
    public void Content_and_settings_contexts_follow_the_content_rules(string context, JsonSerializerOptions options) =>
        Assert.True(JsonText.FollowsContentRules(options), $"{context} does not follow the content rules");

    [Fact]
    public void Skeleton_files_have_rules_of_their_own()
    {
        Assert.False(JsonText.FollowsContentRules(SkeletonLoader.FileFormat.Options));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("""{"bonez": []}""", SkeletonLoader.FileFormat));
    }

    [Fact]
    public void Reflection_is_off_so_a_type_without_a_contract_fails_here_as_in_the_native_build()
    {
        Assert.False(JsonSerializer.IsReflectionEnabledByDefault);
        Assert.ThrowsAny<InvalidOperationException>(() => JsonSerializer.Serialize(new Uncontracted(), new JsonSerializerOptions()));
    }

    [Fact]
    public void Compact_writing_puts_a_record_on_one_line_though_its_context_indents()
    {
        Assert.True(GameJson.Default.Options.WriteIndented);
        var text = JsonText.WriteCompact(new SettingSave(), GameJson.Default.SettingSave);
        Assert.Equal("""{"MusicEnabled":true,"SoundEnabled":true,"VibrateEnabled":true,"MusicVolume":1,"SoundVolume":1}""", text);
        Assert.IsType<JsonTypeInfo<SettingSave>>(GameJson.Default.GetTypeInfo(typeof(SettingSave)), exactMatch: false);
    }

    private sealed class Uncontracted
    {
        public int Value { get; set; } = 1;
    }
}
