namespace Platform.Storage;

/// <summary>What kind of value a settings key holds; a key holds one kind at a time.</summary>
internal enum SettingKind : byte
{
    Int,
    Float,
    String,
}
