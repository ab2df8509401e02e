/*
 * Plays the clip through SoundManager on a click, using the assigned button, else one found on the
 * same object, else one it adds; without a SoundManager the click is silent.
 */
using Platform.Audio;
using Platform.Scenes;
using Platform.UI;

/// <summary>Plays a click sound when its button is pressed.</summary>
public sealed class SoundButton : Component
{
    public Button? btn_Btn;
    public AudioClip? clip;

    protected override void Awake()
    {
        btn_Btn ??= GetComponent<Button>() ?? SceneObject.AddComponent(new Button());
        btn_Btn.OnClick.AddListener(PlaySound);
    }

    public void PlaySound()
    {
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySound(clip, 1f);
    }
}
