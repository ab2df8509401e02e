using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib.Audio;

public sealed partial class RaylibAudioBackend
{
    /// <summary>
    /// An audio stream fed from a clip's 16-bit samples in fixed blocks. Feeding it ourselves rather than
    /// uploading the clip keeps one copy of the samples, the clip's own: an uploaded sound is converted to
    /// the device's format (floats, stereo), four times the memory of a mono clip. It also keeps a loop
    /// gapless (the block after the end simply continues from the start) and lets a clip start mid-way.
    /// </summary>
    private sealed class ClipFeed : IDisposable
    {
        private const int BlockFrames = 4096;

        private AudioStream _stream;
        private bool _hasStream;
        private int _streamChannels;
        private short[] _block = Array.Empty<short>();
        private AudioClip? _clip;
        private int _frame;
        private int _silentBlocks;

        /// <summary>Whether the clip starts over when it ends; read at every block, so it can change while playing.</summary>
        public bool Loop { get; set; }

        /// <summary>1 or 2: the layout of the clips this stream plays without being made anew; 0 before the first.</summary>
        public int Channels => _hasStream ? _streamChannels : 0;

        /// <summary>The clip being played (it may still be draining its last block); none when stopped.</summary>
        public AudioClip? Clip => _clip;

        /// <summary>Starts <paramref name="clip"/> (made) at sample frame <paramref name="frame"/>.</summary>
        public void Play(AudioClip clip, int frame, float volume)
        {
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
            _frame = Math.Clamp(frame, 0, Math.Max(0, clip.Frames - 1));
            SetVolume(volume);
            Raylib_cs.Raylib.PlayAudioStream(_stream);
            Feed();
        }

        public void Stop()
        {
            _clip = null;
            if (_hasStream) Raylib_cs.Raylib.StopAudioStream(_stream);
        }

        public void SetVolume(float volume)
        {
            if (_hasStream) Raylib_cs.Raylib.SetAudioStreamVolume(_stream, volume);
        }

        /// <summary>
        /// Tops up every block the device has finished with. A clip that ends by itself is left to drain
        /// (the device runs a block or two behind the clock, and cutting it then would lose the clip's
        /// tail), then stops by itself.
        /// </summary>
        public void Feed()
        {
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
            if (!PcmBlocks.Fill(_block, _clip!.Pcm, _clip.Channels, ref _frame, Loop)) _silentBlocks++;
            fixed (short* data = _block) Raylib_cs.Raylib.UpdateAudioStream(_stream, data, BlockFrames);
        }

        private void Release()
        {
            if (!_hasStream) return;
            Raylib_cs.Raylib.UnloadAudioStream(_stream);
            _hasStream = false;
        }

        public void Dispose()
        {
            _clip = null;
            Release();
        }
    }
}
