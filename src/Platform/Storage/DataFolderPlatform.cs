namespace Platform.Storage;

/// <summary>The desktop platforms whose conventions decide the default data folder.</summary>
internal enum DataFolderPlatform
{
    Linux,
    Windows,
    MacOS,
}
