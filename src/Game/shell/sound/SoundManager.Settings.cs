public sealed partial class SoundManager
{
    public const string SETTING_SAVE = "SETTING";

    /// <summary>
    /// Null until the first read through SettingS. The setters go through that property before they
    /// use settingS!, so the field is filled by then.
    /// </summary>
    private SettingSave? settingS;
    /// <summary>
    /// The three handlers are kept in fields because OnDestroy must remove the same delegate
    /// instances that OnAwake added.
    /// </summary>
    private Action<bool>? _onPaused;
    private Action<bool>? _onFocus;
    private Action? _onQuitting;

    /// <summary>The settings, read from the store on first use.</summary>
    public SettingSave SettingS
    {
        get
        {
            if (settingS is null) LoadData();
            return settingS!;
        }
    }

    public bool MusicEnabled
    {
        get => SettingS.MusicEnabled;
        set
        {
            // An unchanged value returns here, so setting true twice neither saves again nor
            // restarts the music.
            if (SettingS.MusicEnabled == value) return;
            settingS!.MusicEnabled = value;
            SaveData();
            // Runs after the flag is stored, because PlayMusic only keeps the clip while
            // MusicEnabled is false. The channel's clip is the last one requested, even if that
            // was while music was off. With MusicVolume 0.8 the fade-in ends at 0.8 * 0.5 = 0.4.
            if (value) PlayMusic(musicAudioSource?.Clip, SWITCH_ON_VOLUME_SCALE, true, SWITCH_ON_FADE);
            else StopMusic(SWITCH_OFF_FADE, null);
        }
    }

    public bool SoundEnabled
    {
        get => SettingS.SoundEnabled;
        set
        {
            SettingS.SoundEnabled = value;
            SaveData();
        }
    }

    public bool VibrateEnabled
    {
        get => SettingS.VibrateEnabled;
        set
        {
            SettingS.VibrateEnabled = value;
            SaveData();
        }
    }

    public float MusicVolume
    {
        // Clamped on reading too, since SettingS hands out the object itself and its fields can be
        // set without this setter.
        get => Math.Clamp(SettingS.MusicVolume, 0f, 1f);
        set
        {
            SettingS.MusicVolume = Math.Clamp(value, 0f, 1f);
            SaveData();
            if (musicAudioSource is not null) musicAudioSource.Volume = settingS!.MusicVolume;
        }
    }

    public float VolumeSound
    {
        get => Math.Clamp(SettingS.SoundVolume, 0f, 1f);
        set
        {
            SettingS.SoundVolume = Math.Clamp(value, 0f, 1f);
            SaveData();
            if (soundAudioSource is not null) soundAudioSource.Volume = settingS!.SoundVolume;
        }
    }

    /// <summary>Reads "SETTING"; missing or empty gives the defaults.</summary>
    public void LoadData() => settingS = SettingSaveText.Read(Engine.Settings.GetString(SETTING_SAVE));

    /// <summary>
    /// Writes the settings under "SETTING" in the settings store; every change does, and the store reaches
    /// the disk at the end of the frame (an unchanged text leaves the store as it was).
    /// </summary>
    public void SaveData() => Engine.Settings.SetString(SETTING_SAVE, SettingSaveText.Write(SettingS));

    /// <summary>
    /// Saving on pause, focus loss and quitting also stores changes made directly on the SettingS
    /// object, which no setter has written.
    /// </summary>
    protected override void OnAwake()
    {
        _onPaused = paused => { if (paused) SaveData(); };
        _onFocus = focus => { if (!focus) SaveData(); };
        _onQuitting = SaveData;
        Engine.Application.Paused += _onPaused;
        Engine.Application.FocusChanged += _onFocus;
        Engine.Application.Quitting += _onQuitting;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        fadeRoutine?.Kill();
        // The handlers are assigned together in OnAwake, so a null here means nothing was
        // subscribed.
        if (_onPaused is null) return;
        Engine.Application.Paused -= _onPaused;
        Engine.Application.FocusChanged -= _onFocus;
        Engine.Application.Quitting -= _onQuitting;
    }
}
