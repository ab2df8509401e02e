using Platform.Audio;
using Platform.Diagnostics;
using Raylib_cs;

namespace Platform.Raylib.Audio;

public sealed partial class RaylibAudioBackend
{
    /// <summary>
    /// A channel's clip streamed from its samples in fixed blocks. Feeding it ourselves, rather than
    /// decoding a file, keeps a loop gapless (the block after the end simply continues from the
    /// start) and lets a backend that takes over mid-song start where the channel is.
    /// </summary>
    private sealed class ChannelStream : IDisposable
    {
        private const int BlockFrames = 4096;

        private readonly AudioChannel _channel;
        private AudioStream _stream;
        private bool _hasStream;
        private int _streamChannels;
        private AudioClip? _clip;
        private AudioClip? _pending;
        private int _frame;
        private short[] _block = Array.Empty<short>();
        private int _silentBlocks;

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
                if (_hasStream) Raylib_cs.Raylib.StopAudioStream(_stream);
                _clip = null;
                _pending = clip;
                MakeOnWorker(clip);
                return;
            }
            _pending = null;
            if (!_hasStream || _streamChannels != clip.Channels)
            {
                Release();
                Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
                _stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
                _hasStream = true;
                _streamChannels = clip.Channels;
                _block = new short[BlockFrames * clip.Channels];
            }
            else Raylib_cs.Raylib.StopAudioStream(_stream);
            _clip = clip;
            _silentBlocks = 0;
            _frame = Math.Clamp((int)(atSeconds * clip.SampleRate), 0, Math.Max(0, clip.Frames - 1));
            ApplyVolume();
            Raylib_cs.Raylib.PlayAudioStream(_stream);
            Feed();
        }

        public void Stop()
        {
            _clip = null;
            _pending = null;
            if (_hasStream) Raylib_cs.Raylib.StopAudioStream(_stream);
        }

        public void ApplyVolume()
        {
            if (_hasStream) Raylib_cs.Raylib.SetAudioStreamVolume(_stream, _channel.Volume);
        }

        /// <summary>
        /// Tops up every block the device has finished with. A clip that ends by itself is left to drain
        /// (the device runs a block or two behind the channel's clock, and cutting it then would lose the
        /// clip's tail); an explicit stop arrives through <see cref="Stop"/>.
        /// </summary>
        public void Feed()
        {
            if (_pending is { IsMade: true } made)
            {
                _pending = null;
                if (ReferenceEquals(_channel.Clip, made) && _channel.IsPlaying) Start(made, _channel.Time);
            }
            if (!_hasStream || _clip is null) return;
            // A stream has two blocks; refilling both is all one frame can need, and the bound keeps a
            // device that drains instantly (a null sink) from holding the frame in this loop.
            for (var filled = 0; filled < 2 && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream); filled++)
            {
                if (_silentBlocks >= 2)
                {
                    Stop();
                    return;
                }
                FillBlock();
            }
        }

        private unsafe void FillBlock()
        {
            var clip = _clip!;
            var source = clip.Pcm;
            var channels = clip.Channels;
            if (_frame >= clip.Frames && !_channel.Loop) _silentBlocks++;
            for (var f = 0; f < BlockFrames; f++)
            {
                if (_frame >= clip.Frames)
                {
                    if (_channel.Loop) _frame = 0;
                    else
                    {
                        Array.Clear(_block, f * channels, (BlockFrames - f) * channels);
                        break;
                    }
                }
                for (var c = 0; c < channels; c++) _block[f * channels + c] = source[_frame * channels + c];
                _frame++;
            }
            fixed (short* data = _block) Raylib_cs.Raylib.UpdateAudioStream(_stream, data, BlockFrames);
        }

        private static void MakeOnWorker(AudioClip clip) => Task.Run(() =>
        {
            try { clip.Make(); }
            catch (Exception e) { Log.Exception($"[Audio] Making '{clip.Name}'", e); }
        });

        private void Release()
        {
            if (!_hasStream) return;
            Raylib_cs.Raylib.UnloadAudioStream(_stream);
            _hasStream = false;
        }

        public void Dispose()
        {
            _clip = null;
            _pending = null;
            Release();
        }
    }
}
