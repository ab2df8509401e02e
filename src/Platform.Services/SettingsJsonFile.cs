using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Platform.Storage;

namespace Platform.Services;

/// <summary>
/// Reads a settings record from a JSON file in the data folder, writing the defaults there first when
/// the file is missing so that a person can find and edit it. A damaged file is logged and the
/// defaults are used for this run; the file is left as it is so that the person's edit is not lost.
/// </summary>
internal static class SettingsJsonFile
{
    public static T LoadOrCreate<T>(string path, JsonTypeInfo<T> format) where T : class, new()
    {
        var file = new AtomicFile(path);
        var text = file.ReadText();
        if (text is null)
        {
            var defaults = new T();
            file.WriteText(JsonSerializer.Serialize(defaults, format));
            return defaults;
        }
        return JsonText.TryParse(text, $"'{path}'", format) ?? new T();
    }
}
