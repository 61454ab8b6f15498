namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The silence while a rewarded video plays.</summary>
public interface IRewardedVideoAudioService
{
    void TemporaryMute();

    /// <summary>Brings back the stored choices, whatever was muted meanwhile.</summary>
    void RestoreSettings();
}
