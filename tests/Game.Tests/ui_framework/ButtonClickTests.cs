/*
 * Makes sure that buttons play the click sound, first by wiring and then by effect. One test walks
 * the button hierarchy of the interface templates' prototypes without showing them, and the other
 * presses a real button on the settings screen and looks for the voice on the effect channel. The
 * constructor registers the templates that both tests load.
 */
using Game.Tests.Meta;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework;

/// <summary>Every button of the game's screens, list rows, counters and tutorials clicks when pressed.</summary>
public sealed class ButtonClickTests : MetaFixture
{
    public ButtonClickTests()
    {
        MetaScreens.Register(Engine.Resources);
        LevelUiScreens.Register(Engine.Resources);
        TutorialTemplates.Register(Engine.Resources);
        ServiceTemplates.Register(Engine.Resources);
    }

    /// <summary>Every template the interface is built from: the screens, the rows the screens' lists are filled with, the overlay and the tutorials.</summary>
    private List<Template> InterfaceTemplates()
    {
        var r = Engine.Resources;
        var all = r.LoadAllTemplates(FrameTemplates.HOME_FOLDER)
            .Concat(r.LoadAllTemplates(FrameTemplates.GAME_FOLDER))
            .Concat(r.LoadAllTemplates(TutorialTemplates.FOLDER))
            .Append(r.TryLoadTemplate(ServiceTemplates.COLLECTION)!)
            .ToList();
        // Finds a screen's template by its type. The list rows are reached through fields on the
        // screens' prototypes, so each owning screen has to be loaded first.
        Template Screen<T>() where T : FrameBase => r.TryLoadTemplate(FrameTemplates.PathOf<T>(FrameTemplates.HOME_FOLDER))!;
        all.Add(Screen<SkinFrame>().Get<SkinFrame>()!.skinFloorPref!);
        all.Add(Screen<QuestFrame>().Get<QuestFrame>()!.questViewPref!);
        all.Add(Screen<LibraryFrame>().Get<LibraryFrame>()!.libraryFloorPref!);
        return all;
    }

    [Fact]
    public void Every_button_the_interface_is_built_with_plays_the_click()
    {
        var silent = new List<string>();
        var buttons = new List<Button>();
        var counted = 0;
        foreach (var template in InterfaceTemplates())
        {
            // The list is shared by all rounds, so it is emptied to keep one template's buttons
            // out of the next one's count.
            buttons.Clear();
            template.Prototype!.GetComponentsInChildren(buttons, includeInactive: true);
            counted += buttons.Count;
            // A button is silent if it has no SoundButton, if that component is wired to another
            // button, or if its clip is missing or has another name.
            foreach (var b in buttons)
                if (b.GetComponent<SoundButton>() is not { } sound || sound.btn_Btn != b || sound.clip?.Name != GameSounds.ButtonClick)
                    silent.Add($"{template.Path}: {b.SceneObject.Name}");
        }
        // Without this floor the test would pass when no buttons were found at all, since the
        // silent list would be empty too.
        Assert.True(counted > 50, $"only {counted} buttons were found");
        Assert.Empty(silent);
    }

    [Fact]
    public void Pressing_a_screen_button_plays_the_click_on_the_effect_channel()
    {
        var sound = Spawn<SoundManager>("Sound");
        sound.musicAudioSource = Engine.Audio.Music;
        sound.soundAudioSource = Engine.Audio.Effects;
        var template = Engine.Resources.TryLoadTemplate(FrameTemplates.PathOf<SettingFrame>(FrameTemplates.HOME_FOLDER))!;
        var settings = template.Instantiate(Overlay.Transform)!.GetComponent<SettingFrame>()!;
        settings.SceneObject.SetActive(true);
        Host.Step();

        settings.btn_ShowRate!.OnClick.Invoke();

        Assert.Contains(Engine.Audio.Effects.Voices, v => v.Clip.Name == GameSounds.ButtonClick);
    }
}
