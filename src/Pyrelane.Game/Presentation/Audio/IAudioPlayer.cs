using Pyrelane.Engine.Audio;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The three sources the game plays through: one music track, overlapping effects and stings.</summary>
public interface IAudioPlayer
{
    /// <summary>Replaces the playing track with <paramref name="clip"/>, looped.</summary>
    void PlayMusic(SoundClip clip);

    void PlaySfx(SoundClip clip);

    void PlaySting(SoundClip clip);
}
