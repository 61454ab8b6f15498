using Pyrelane.Foundation.Logging;
using SDL;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Audio;

/// <summary>
/// The system's sound output. The mixer is asked for samples on the main thread, once per frame, enough to keep a short
/// queue ahead of the device, so the game's state is never touched from the device's own thread. Where no device can be
/// opened the game runs silent.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>Samples per second per channel.</summary>
    public const int SampleRate = 48000;

    /// <summary>Interleaved channels: left, right.</summary>
    public const int Channels = 2;

    // A little more than two frames at 30 per second, so a slow frame does not run the queue dry.
    private const int QueuedFrames = SampleRate * 80 / 1000;

    private readonly SDL_AudioStream* _stream;
    private readonly AudioRender _render;
    private readonly float[] _buffer = new float[QueuedFrames * Channels];

    private AudioDevice(SDL_AudioStream* stream, AudioRender render)
    {
        _stream = stream;
        _render = render;
    }

    /// <summary>Opens the default output, or returns null (after logging why) when there is none.</summary>
    public static AudioDevice? TryOpen(AudioRender render, IMVPLogger log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Log(LogLevel.Warning, $"no sound: {SDL_GetError()}", null, null);
            return null;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, 0);
        if (stream == null)
        {
            log.Log(LogLevel.Warning, $"no sound device: {SDL_GetError()}", null, null);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        log.Log(LogLevel.Information, $"sound through {SDL_GetCurrentAudioDriver()}", null, null);
        return new AudioDevice(stream, render);
    }

    /// <summary>Tops the device's queue up from the mixer; called once per frame.</summary>
    public void Pump()
    {
        var queuedFrames = SDL_GetAudioStreamQueued(_stream) / (sizeof(float) * Channels);
        var missing = QueuedFrames - queuedFrames;
        if (missing <= 0)
            return;
        var samples = _buffer.AsSpan(0, missing * Channels);
        samples.Clear();
        _render(samples);
        fixed (float* data = samples)
        {
            SDL_PutAudioStreamData(_stream, (IntPtr)data, samples.Length * sizeof(float));
        }
    }

    /// <summary>Stops feeding the device; it plays out what is queued and falls silent.</summary>
    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
