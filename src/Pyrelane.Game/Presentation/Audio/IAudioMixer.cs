namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The mixer's exposed volume parameters and snapshots.</summary>
public interface IAudioMixer
{
    /// <summary>Sets an exposed parameter, in decibels for a volume.</summary>
    void SetFloat(string parameter, float value);

    float GetFloat(string parameter);

    void TransitionToSnapshot(string snapshot, float seconds);
}
