using Pyrelane.Art.Sounds;
using Pyrelane.Engine.Audio;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The mixer and the clips of every sound and track.</summary>
public interface IAudioConfig
{
    IAudioMixer AudioMixer { get; }

    string DefaultSnapshot { get; }

    string MuteAllSnapshot { get; }

    /// <exception cref="NullReferenceException">No clip is mapped to <paramref name="id"/>.</exception>
    SoundClip GetSoundEffect(SoundEffectId id);

    /// <exception cref="NullReferenceException">No clip is mapped to <paramref name="id"/>.</exception>
    SoundClip GetMusicClip(MusicId id);
}

/// <summary>The game's sounds, made by the synthesiser; two mappings of one sound id are refused on the first lookup.</summary>
public sealed class AudioConfig(
    IAudioMixer mixer, IReadOnlyList<AudioMapping<SoundEffectId>> soundEffects, IReadOnlyList<AudioMapping<MusicId>> music)
    : IAudioConfig
{
    private Dictionary<SoundEffectId, AudioMapping<SoundEffectId>>? _byId;

    public IAudioMixer AudioMixer => mixer;

    public string DefaultSnapshot => MixerAudio.DefaultSnapshot;

    public string MuteAllSnapshot => MixerAudio.MuteAllSnapshot;

    /// <summary>The synthesised click, coins and three city loops.</summary>
    public static AudioConfig Synthesised(IAudioMixer mixer) => new(
        mixer,
        [
            new(SoundEffectId.ButtonDefault, Sounds.Click),
            new(SoundEffectId.CashSpent, Sounds.Spend),
            new(SoundEffectId.CashGain, Sounds.Coin),
        ],
        [
            new(MusicId.Default, static () => Sounds.CityMusic),
            new(MusicId.Tropical, static () => Sounds.TropicalMusic),
            new(MusicId.Arctic, static () => Sounds.ArcticMusic),
        ]);

    public SoundClip GetSoundEffect(SoundEffectId id)
    {
        _byId ??= soundEffects.ToDictionary(m => m.Id);
        return _byId.TryGetValue(id, out var mapping)
            ? mapping.AudioClip
            : throw new NullReferenceException($"No sound effect audio clip with Id: {id}");
    }

    public SoundClip GetMusicClip(MusicId id) =>
        music.FirstOrDefault(m => m.Id == id)?.AudioClip ?? throw new NullReferenceException($"No music clip with Id: {id}");
}
