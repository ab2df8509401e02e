/// <summary>The player's sound settings, stored apart from the save file under "SETTING".</summary>
public sealed class SettingSave
{
    public bool MusicEnabled = true;
    public bool SoundEnabled = true;
    public bool VibrateEnabled = true;
    public float MusicVolume = 1f;
    public float SoundVolume = 1f;
}
