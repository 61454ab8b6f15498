namespace Pyrelane.Engine.Audio;

/// <summary>The two buses every sound goes through.</summary>
public enum AudioBus
{
    Music = 0,
    Effects = 1,
}
