namespace Pyrelane.Desktop.Audio;

/// <summary>
/// Fills <paramref name="samples"/> with the next interleaved stereo samples at <see cref="AudioDevice.SampleRate"/>.
/// </summary>
public delegate void AudioRender(Span<float> samples);
