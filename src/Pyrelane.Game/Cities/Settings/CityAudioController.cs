using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>The controller that starts the loaded city's music.</summary>
public interface ICityAudioController
{
    /// <summary>Ends once the music is made and handed to the next frame, which starts it.</summary>
    Task Made { get; }
}

/// <summary>
/// Plays the current city's music when the level starts, or the default music for a city without its own. A
/// synthesised loop takes a second or more to make the first time, and only the cities that play it ever make it: it
/// is made beside the level's start and begins on the frame after it is ready, unless the level has ended by then.
/// </summary>
public sealed class CityAudioController : ICityAudioController
{
    public CityAudioController(
        ICitySettingsProvider settings, IProgressModel progress, IAudioConfig audio, IAudioPlayer player, FrameDriver frames,
        IDisposer disposer)
    {
        var city = settings.GetSettings(progress.CurrentCityId.Value);
        var ended = 0;
        disposer.OnDisposal(() => Volatile.Write(ref ended, 1));
        // A loop that fails to be made fails when it is played, on the main thread, where the frame's guard logs it.
        Made = Task.Run(() => city.MusicClip ?? audio.GetMusicClip(MusicId.Default)).ContinueWith(
            made => frames.Post(() =>
            {
                if (Volatile.Read(ref ended) == 0)
                    player.PlayMusic(made.Result);
            }),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public Task Made { get; }
}
