using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib.Audio;

public sealed partial class RaylibAudioBackend
{
    /// <summary>One clip uploaded once as a sound, and the aliases that let it sound several times at once.</summary>
    private sealed class ClipSounds : IDisposable
    {
        // Aliases share the uploaded samples, so many cost little; the channel's voice cap bounds them.
        private readonly List<Sound> _aliases = new();
        private readonly Sound _sound;

        private ClipSounds(Sound sound) => _sound = sound;

        public static unsafe ClipSounds Upload(AudioClip clip)
        {
            fixed (short* samples = clip.Pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Frames, // raylib counts frames here, whatever the field's name
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                return new ClipSounds(Raylib_cs.Raylib.LoadSoundFromWave(wave));
            }
        }

        /// <summary>The sound itself or an alias of it that is not playing now, made when all are busy.</summary>
        public Sound Free()
        {
            if (!Raylib_cs.Raylib.IsSoundPlaying(_sound)) return _sound;
            for (var i = 0; i < _aliases.Count; i++)
                if (!Raylib_cs.Raylib.IsSoundPlaying(_aliases[i])) return _aliases[i];
            var alias = Raylib_cs.Raylib.LoadSoundAlias(_sound);
            _aliases.Add(alias);
            return alias;
        }

        public void Dispose()
        {
            for (var i = 0; i < _aliases.Count; i++) Raylib_cs.Raylib.UnloadSoundAlias(_aliases[i]);
            _aliases.Clear();
            Raylib_cs.Raylib.UnloadSound(_sound);
        }
    }
}
