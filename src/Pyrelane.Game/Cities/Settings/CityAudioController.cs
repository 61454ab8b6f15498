using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>Marks the controller that starts the loaded city's music.</summary>
public interface ICityAudioController;

/// <summary>Plays the current city's music when the level starts, or the default music for a city without its own.</summary>
public sealed class CityAudioController : ICityAudioController
{
    public CityAudioController(ICitySettingsProvider settings, IProgressModel progress, IAudioConfig audio, IAudioPlayer player)
    {
        var clip = settings.GetSettings(progress.CurrentCityId.Value).MusicClip ?? audio.GetMusicClip(MusicId.Default);
        player.PlayMusic(clip);
    }
}
