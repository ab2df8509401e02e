using Platform.Audio;
using Platform.Diagnostics;

namespace Platform.Raylib.Audio;

public sealed partial class RaylibAudioBackend
{
    /// <summary>
    /// A channel's clip streamed from its samples, looping as the channel says and starting where the
    /// channel is, so a backend that takes over mid-song starts mid-song.
    /// </summary>
    private sealed class ChannelStream : IDisposable
    {
        private readonly AudioChannel _channel;
        private readonly ClipFeed _feed = new();
        private AudioClip? _pending;

        public ChannelStream(AudioChannel channel) => _channel = channel;

        /// <summary>
        /// Starts <paramref name="clip"/> at <paramref name="atSeconds"/>. A clip that is not made yet is
        /// made on a worker and joins in where the channel has got to by then, so a level never waits
        /// for its music.
        /// </summary>
        public void Start(AudioClip clip, double atSeconds)
        {
            if (!clip.IsMade)
            {
                _feed.Stop();
                _pending = clip;
                MakeOnWorker(clip);
                return;
            }
            _pending = null;
            _feed.Loop = _channel.Loop;
            _feed.Play(clip, (int)(atSeconds * clip.SampleRate), _channel.Volume);
        }

        public void Stop()
        {
            _pending = null;
            _feed.Stop();
        }

        public void ApplyVolume() => _feed.SetVolume(_channel.Volume);

        /// <summary>Starts a clip that has been made meanwhile, then tops up the stream.</summary>
        public void Feed()
        {
            if (_pending is { IsMade: true } made)
            {
                _pending = null;
                if (ReferenceEquals(_channel.Clip, made) && _channel.IsPlaying) Start(made, _channel.Time);
            }
            _feed.Loop = _channel.Loop;
            _feed.Feed();
        }

        private static void MakeOnWorker(AudioClip clip) => Task.Run(() =>
        {
            try { clip.Make(); }
            catch (Exception e) { Log.Exception($"[Audio] Making '{clip.Name}'", e); }
        });

        public void Dispose()
        {
            _pending = null;
            _feed.Dispose();
        }
    }
}
