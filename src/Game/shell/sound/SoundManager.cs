using Brim.InGame.Singleton;
using Platform.Audio;
using Platform.Scheduling;

/// <summary>
/// Plays the music (one channel, changed with a fade-out and a fade-in) and the sound effects (one-shots
/// that may overlap), makes the device vibrate, and keeps the player's sound settings. Lives for the whole run.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const float MUSIC_FADE_IN = 1f;
    public const float SWITCH_ON_VOLUME_SCALE = 0.5f;
    public const float SWITCH_ON_FADE = 0.5f;
    public const float SWITCH_OFF_FADE = 1f;

    public AudioChannel? musicAudioSource;
    public AudioChannel? soundAudioSource;
    public Routine? fadeRoutine;

    /// <summary>Changes the music: the current one fades out over <paramref name="fadeDuration"/>, the new one fades in over 1 s.</summary>
    public void PlayMusic(AudioClip? audioClip, float volumeScale, bool loop, float fadeDuration)
    {
        var channel = musicAudioSource;
        if (channel is null || audioClip is null) return;
        if (!MusicEnabled)
        {
            // Kept on the channel so that switching music on later plays it.
            channel.Clip = audioClip;
            return;
        }
        Fade(channel, MusicVolume, 0f, fadeDuration, () =>
        {
            channel.Clip = audioClip;
            channel.Loop = loop;
            channel.Play();
            Fade(channel, 0f, MusicVolume * volumeScale, MUSIC_FADE_IN, null);
        });
    }

    /// <summary>Fades the music out over <paramref name="fadeDuration"/> (at once when not positive), stops it, then calls <paramref name="onComplete"/>.</summary>
    public void StopMusic(float fadeDuration, Action? onComplete)
    {
        var channel = musicAudioSource;
        if (channel is null)
        {
            onComplete?.Invoke();
            return;
        }
        if (fadeDuration <= 0f)
        {
            StopFade();
            channel.Stop();
            onComplete?.Invoke();
            return;
        }
        Fade(channel, 1f, 0f, fadeDuration, () =>
        {
            channel.Stop();
            onComplete?.Invoke();
        });
    }

    /// <summary>Plays <paramref name="audioClip"/> once over whatever the effect channel plays, at <paramref name="volumeScale"/>.</summary>
    public void PlaySound(AudioClip? audioClip, float volumeScale)
    {
        if (soundAudioSource is null || audioClip is null || !SoundEnabled) return;
        soundAudioSource.PlayOneShot(audioClip, volumeScale);
    }

    /// <summary>One vibration of the device, when vibration is on.</summary>
    public void Vibrate()
    {
        if (VibrateEnabled) Engine.Audio.Haptics.Vibrate();
    }

    /// <summary>
    /// Moves <paramref name="audio"/>'s volume from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="duration"/> seconds of game time, once a frame, then calls <paramref name="onCompleted"/>.
    /// Stops the fade in progress first; a stopped fade never calls its completion.
    /// </summary>
    public void Fade(AudioChannel audio, float from, float to, float duration, Action? onCompleted)
    {
        StopFade();
        var routine = this.StartRoutine(FadeSteps(audio, from, to, duration, onCompleted));
        // A fade of no length is over already, and its completion may have started the fade to remember.
        if (routine.IsActive) fadeRoutine = routine;
    }

    private void StopFade()
    {
        fadeRoutine?.Kill();
        fadeRoutine = null;
    }

    private IEnumerator<object?> FadeSteps(AudioChannel audio, float from, float to, float duration, Action? onCompleted)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            audio.Volume = from + (to - from) * MathF.Min(elapsed / duration, 1f);
            yield return null;
        }
        audio.Volume = to;
        // This fade is over: a fade that its completion starts must not count it as the one to stop.
        fadeRoutine = null;
        onCompleted?.Invoke();
    }
}
