/*
 * Checks how the sound manager keeps its switches and volumes as one JSON text under the SETTING
 * key: the defaults, the round trip, when a change reaches the disk and how damaged text is read.
 * Tests of the disk open a second SettingsStore on the same file, because the engine's own store
 * could answer from memory with a value not yet written.
 */
using Game.Tests.Support;
using Platform.Storage;

namespace Game.Tests.Shell;

public sealed class SoundSettingsTests : GameHostFixture
{
    private const string Defaults = """{"MusicEnabled":true,"SoundEnabled":true,"VibrateEnabled":true,"MusicVolume":1,"SoundVolume":1}""";

    /// <summary>
    /// Text meant to be loaded has to be in the store before this call, as the manager has read its
    /// settings by the time it returns.
    /// </summary>
    private SoundManager MakeSound()
    {
        var sound = Spawn<SoundManager>("Sound");
        sound.musicAudioSource = Engine.Audio.Music;
        sound.soundAudioSource = Engine.Audio.Effects;
        Host.Step();
        return sound;
    }

    [Fact]
    public void A_fresh_install_has_music_sounds_and_vibration_on_and_stores_them_in_field_order()
    {
        var sound = MakeSound();

        Assert.True(sound.MusicEnabled);
        Assert.True(sound.SoundEnabled);
        Assert.True(sound.VibrateEnabled);
        sound.SaveData();
        // Compared as exact text, so the order of the fields and the form of the numbers, 1 and
        // not 1.0, are part of what is checked.
        Assert.Equal(Defaults, Engine.Settings.GetString("SETTING"));
    }

    [Fact]
    public void The_settings_survive_a_round_trip_through_the_store()
    {
        var sound = MakeSound();
        sound.MusicEnabled = false;
        sound.VibrateEnabled = false;
        sound.VolumeSound = 0.25f;
        sound.SaveData();

        sound.LoadData();

        // The manager held these values before LoadData too, so it is the stored text that shows
        // the save took place.
        Assert.Equal("""{"MusicEnabled":false,"SoundEnabled":true,"VibrateEnabled":false,"MusicVolume":1,"SoundVolume":0.25}""", Engine.Settings.GetString("SETTING"));
        Assert.False(sound.MusicEnabled);
        Assert.True(sound.SoundEnabled);
        Assert.False(sound.VibrateEnabled);
        Assert.Equal(0.25f, sound.VolumeSound);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void A_changed_switch_is_stored_and_written_to_disk_when_the_application_leaves(string how)
    {
        var sound = MakeSound();
        sound.SoundEnabled = false;

        // Neither SaveData nor a frame comes in between, so the notification itself has to store
        // the settings and write the file before it returns.
        switch (how)
        {
            case "pause": Engine.Application.NotifyPaused(true); break;
            case "focus": Engine.Application.NotifyFocus(false); break;
            default: Engine.Application.Quit(); break;
        }

        var onDisk = new SettingsStore(Engine.Settings.FilePath, Clock);
        Assert.Contains("\"SoundEnabled\":false", onDisk.GetString("SETTING"));
    }

    [Theory]
    [InlineData("music", "\"MusicEnabled\":false")]
    [InlineData("sounds", "\"SoundEnabled\":false")]
    [InlineData("vibration", "\"VibrateEnabled\":false")]
    [InlineData("music volume", "\"MusicVolume\":0.5")]
    [InlineData("sound volume", "\"SoundVolume\":0.5")]
    public void A_changed_setting_reaches_the_disk_at_the_end_of_the_frame_that_changed_it(string which, string expected)
    {
        var sound = MakeSound();
        var changer = Spawn<Changer>("Settings screen");
        // Set after MakeSound has run its frame, so the manager's own loading is over and cannot
        // undo the change.
        changer.Change = () =>
        {
            switch (which)
            {
                case "music": sound.MusicEnabled = false; break;
                case "sounds": sound.SoundEnabled = false; break;
                case "vibration": sound.VibrateEnabled = false; break;
                case "music volume": sound.MusicVolume = 0.5f; break;
                default: sound.VolumeSound = 0.5f; break;
            }
        };

        Host.Step(); // the change is made in an update, as a screen would make it

        // One frame has run and the application was not left, so the write has to come from the
        // change itself.
        var onDisk = new SettingsStore(Engine.Settings.FilePath, Clock);
        Assert.Contains(expected, onDisk.GetString("SETTING"));
    }

    /// <summary>
    /// Runs its Change on the first update after it is set and then drops it, so later frames do
    /// not repeat it.
    /// </summary>
    private sealed class Changer : Platform.Scenes.Component, Platform.Scenes.IUpdateEveryFrame
    {
        public Action? Change { get; set; }

        protected override void Update()
        {
            Change?.Invoke();
            Change = null;
        }
    }

    /// <summary>
    /// Fields are read one by one: "no" is not a boolean, so MusicEnabled stays true, yet the 0.5
    /// beside it is taken. A volume of 7 is clamped to 1, and [1,2] is valid JSON but has no fields
    /// to read.
    /// </summary>
    [Theory]
    [InlineData("", true, true, 1f)]
    [InlineData("not json", true, true, 1f)]
    [InlineData("[1,2]", true, true, 1f)]
    [InlineData("""{"SoundEnabled":false}""", true, false, 1f)]
    [InlineData("""{"MusicEnabled":"no","SoundVolume":0.5}""", true, true, 0.5f)]
    [InlineData("""{"MusicEnabled":false,"SoundVolume":7}""", false, true, 1f)]
    public void A_stored_text_that_is_damaged_or_partial_keeps_the_defaults_for_what_it_lacks(string stored, bool music, bool sounds, float soundVolume)
    {
        Engine.Settings.SetString("SETTING", stored);

        var sound = MakeSound();

        Assert.Equal(music, sound.MusicEnabled);
        Assert.Equal(sounds, sound.SoundEnabled);
        Assert.True(sound.VibrateEnabled);
        Assert.Equal(soundVolume, sound.VolumeSound);
    }
}
