using Platform.UI;

/// <summary>The settings screen: music, sound and vibration switches, the version line and the way to the rating screen.</summary>
public sealed class SettingFrame : FrameBase
{
    public SliderAuto? sli_Music;
    public SliderAuto? sli_Sound;
    public SliderAuto? sli_Vibra;
    public Label? txt_Version;
    public Button? btn_ShowRate;

    private Action? _openRate;

    protected override void Awake()
    {
        sli_Music?.Init(on => { if (SoundManager.HasInstance) SoundManager.Instance!.MusicEnabled = on; });
        sli_Sound?.Init(on => { if (SoundManager.HasInstance) SoundManager.Instance!.SoundEnabled = on; });
        sli_Vibra?.Init(on => { if (SoundManager.HasInstance) SoundManager.Instance!.VibrateEnabled = on; });
        _openRate = () => FrameManager.Instance?.Push<RatePanel>();
        btn_ShowRate?.OnClick.AddListener(ShowRate);
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (SoundManager.HasInstance)
        {
            var sound = SoundManager.Instance!;
            sli_Music?.SetUpByStatus(sound.MusicEnabled);
            sli_Sound?.SetUpByStatus(sound.SoundEnabled);
            sli_Vibra?.SetUpByStatus(sound.VibrateEnabled);
        }
        if (txt_Version is not null) txt_Version.Text = "Version " + Engine.Application.Version;
    }

    /// <summary>Closes settings first; the rating screen opens once settings is hidden.</summary>
    private void ShowRate() => Hide(_openRate, false);
}
