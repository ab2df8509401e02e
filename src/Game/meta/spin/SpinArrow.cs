using Platform.Audio;
using Platform.Input;
using Platform.Scenes;

/// <summary>The wheel's pointer: remembers the last prize slot that passed under it and ticks as each one does.</summary>
public sealed class SpinArrow : Component, ITriggerEnterHandler
{
    public AudioClip? audioSound;
    public ItemStackView? viewCol;

    public ItemStackView? ViewCol => viewCol;

    public void OnTriggerEnter(Collider2D own, Collider2D other)
    {
        var view = other.SceneObject.GetComponent<ItemStackView>();
        if (view is null) return;
        viewCol = view;
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySound(audioSound, 1f);
    }
}
