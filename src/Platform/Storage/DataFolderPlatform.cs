namespace Platform.Storage;

/// <summary>The desktop platforms whose conventions decide the default data folder.</summary>
public enum DataFolderPlatform
{
    Linux,
    Windows,
    MacOS,
}
