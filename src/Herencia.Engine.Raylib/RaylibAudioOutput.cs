using Herencia.Engine.Audio;
using Raylib_cs;

namespace Herencia.Engine.Raylib;

/// <summary>
/// Sends the engine's mix to the sound card through one Raylib audio stream (44.1 kHz, float, stereo).
/// When no device can be opened it warns once on stderr and carries on silently.
/// </summary>
public sealed unsafe class RaylibAudioOutput : MixerAudioOutput
{
    /// <summary>Frames per stream sub-buffer: two of them are queued, so 2048 gives ~93 ms of slack,
    /// enough that a slow frame at 60 fps does not leave a gap.</summary>
    public const int DefaultBufferFrames = 2048;

    private readonly int _bufferFrames;
    private readonly float[] _buffer;
    private AudioStream _stream;
    private bool _device;
    private bool _ownsDevice;
    private bool _warned;
    private double _pendingFrames;

    /// <summary>
    /// Opens the sound device with raylib's log cut to warnings, so a machine without one says so once. Safe on a
    /// worker thread while the window opens: raylib's audio shares no state with its window.
    /// </summary>
    public static RaylibAudioOutput OpenQuiet()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        return new RaylibAudioOutput();
    }

    /// <param name="bufferFrames">Frames per stream sub-buffer (larger = fewer gaps, more latency).</param>
    public RaylibAudioOutput(int bufferFrames = DefaultBufferFrames)
    {
        _bufferFrames = Math.Clamp(bufferFrames, 256, 16384);
        _buffer = new float[_bufferFrames * 2];
        try
        {
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                Raylib_cs.Raylib.InitAudioDevice();
                _ownsDevice = true;
            }
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                Warn("no audio device could be opened");
                return;
            }
            Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(_bufferFrames);
            _stream = Raylib_cs.Raylib.LoadAudioStream(DefaultSampleRate, 32, 2);
            if (!Raylib_cs.Raylib.IsAudioStreamValid(_stream))
            {
                Warn("the audio stream could not be created");
                CloseOwnedDevice();
                return;
            }
            _device = true;
            // A song still being rendered starts a moment late rather than stalling the frame.
            HoldClipsLongerThan = 3f;
            Raylib_cs.Raylib.PlayAudioStream(_stream);
        }
        catch (Exception e)
        {
            Warn($"audio backend unavailable ({e.GetType().Name}: {e.Message})");
            _device = false;
        }
    }

    public override bool HasDevice => _device;

    public override void Update(float realDeltaTime)
    {
        if (!_device)
        {
            // Keep clips ending on time so game code that waits on IsPlaying still works.
            if (!(realDeltaTime > 0f)) return;
            _pendingFrames += realDeltaTime * (double)DefaultSampleRate;
            int frames = (int)_pendingFrames;
            _pendingFrames -= frames;
            Advance(frames, DefaultSampleRate);
            return;
        }
        try
        {
            // Raylib double-buffers the stream: refill whichever halves the device has consumed.
            int guard = 0;
            while (Raylib_cs.Raylib.IsAudioStreamProcessed(_stream) && guard++ < 4)
            {
                Render(_buffer, DefaultSampleRate);
                fixed (float* p = _buffer)
                    Raylib_cs.Raylib.UpdateAudioStream(_stream, p, _bufferFrames);
            }
        }
        catch (Exception e)
        {
            Warn($"audio stream failed ({e.GetType().Name}); continuing without sound");
            _device = false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        try
        {
            if (_device)
            {
                Raylib_cs.Raylib.StopAudioStream(_stream);
                Raylib_cs.Raylib.UnloadAudioStream(_stream);
            }
            _device = false;
            CloseOwnedDevice();
        }
        catch (Exception)
        {
            // Shutting down: a native library that fails here has nothing left worth closing.
        }
    }

    private void CloseOwnedDevice()
    {
        if (!_ownsDevice) return;
        _ownsDevice = false;
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) Raylib_cs.Raylib.CloseAudioDevice();
    }

    private void Warn(string message)
    {
        if (_warned) return;
        _warned = true;
        Console.Error.WriteLine($"warning: {message}; sound is off.");
    }
}
