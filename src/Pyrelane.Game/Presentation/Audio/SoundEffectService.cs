namespace Pyrelane.Game.Presentation.Audio;

/// <summary>Plays the short sounds by id.</summary>
public interface ISoundEffectService
{
    void Play(SoundEffectId id);
}

/// <summary>
/// Plays effects through the audio player. Buttons reach it through the static entry, which forwards to the running
/// game's instance and plays nothing between games.
/// </summary>
public sealed class SoundEffectService : ISoundEffectService, IDisposable
{
    private static SoundEffectService? _current;
    private readonly IAudioConfig _config;
    private readonly IAudioPlayer _player;

    public SoundEffectService(IAudioConfig config, IAudioPlayer player)
    {
        _config = config;
        _player = player;
        _current = this;
    }

    public static void Play(SoundEffectId id) => _current?.PlayEffect(id);

    void ISoundEffectService.Play(SoundEffectId id) => PlayEffect(id);

    public void Dispose()
    {
        if (ReferenceEquals(_current, this))
            _current = null;
    }

    private void PlayEffect(SoundEffectId id)
    {
        if (id != SoundEffectId.None)
            _player.PlaySfx(_config.GetSoundEffect(id));
    }
}
