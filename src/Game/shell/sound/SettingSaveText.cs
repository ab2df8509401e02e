using System.Text.Json;
using Platform.Diagnostics;
using Platform.Storage;

/// <summary>
/// The stored text of <see cref="SettingSave"/>: one compact JSON object with the five members in field
/// order. Reading is forgiving: a member that is missing or of the wrong kind keeps its default, and a
/// text that is no JSON object at all gives the defaults, so a damaged entry never silences the game.
/// </summary>
public static class SettingSaveText
{
    public static string Write(SettingSave settings) => JsonText.WriteCompact(settings, GameJson.Default.SettingSave);

    public static SettingSave Read(string? text)
    {
        var settings = new SettingSave();
        if (string.IsNullOrWhiteSpace(text)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("[SETTING] The stored sound settings are not a JSON object; the defaults are used.");
                return settings;
            }
            settings.MusicEnabled = ReadBool(root, nameof(SettingSave.MusicEnabled), settings.MusicEnabled);
            settings.SoundEnabled = ReadBool(root, nameof(SettingSave.SoundEnabled), settings.SoundEnabled);
            settings.VibrateEnabled = ReadBool(root, nameof(SettingSave.VibrateEnabled), settings.VibrateEnabled);
            settings.MusicVolume = ReadVolume(root, nameof(SettingSave.MusicVolume), settings.MusicVolume);
            settings.SoundVolume = ReadVolume(root, nameof(SettingSave.SoundVolume), settings.SoundVolume);
        }
        catch (JsonException e)
        {
            Log.Warning($"[SETTING] The stored sound settings cannot be read ({e.Message}); the defaults are used.");
        }
        return settings;
    }

    private static bool ReadBool(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    private static float ReadVolume(JsonElement root, string name, float fallback)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f)) return fallback;
        return Math.Clamp(f, 0f, 1f);
    }
}
