using Game.Tests.Support;

/// <summary>A game host whose calendar stands at a known moment, with the save file of its data folder.</summary>
public class SaveTestHost : GameHostFixture
{
    public SaveTestHost()
    {
        Clock.Set(new DateTime(2026, 5, 20, 9, 30, 15));
        Save = new SaveFile(DataDir);
    }

    public SaveFile Save { get; }

    public string ReadSaveText() => File.ReadAllText(Save.FilePath);

    public string[] KeptAside() => Directory.GetFiles(Save.Folder, "*.damaged-*");
}
