using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Gives every button of a built piece of interface the click sound (a <see cref="SoundButton"/>), so no
/// press of the game's screens, rows, counters or tutorials goes unheard. The screen and row templates
/// run their builds through it.
/// </summary>
public static class ButtonClicks
{
    /// <summary>Adds a click to each button at or below <paramref name="root"/> that has none yet; answers <paramref name="root"/>.</summary>
    public static SceneObject AddTo(SceneObject root)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons, includeInactive: true);
        if (buttons.Count == 0) return root;
        var clip = GameSounds.Get(GameSounds.ButtonClick);
        foreach (var button in buttons)
            if (button.GetComponent<SoundButton>() is null)
                button.SceneObject.AddComponent(new SoundButton { btn_Btn = button, clip = clip });
        return root;
    }
}
