using Pyrelane.Engine.Audio;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>A clip bound to an id; a clip given by its maker is made on the first lookup.</summary>
public sealed record AudioMapping<TId>(TId Id, Func<SoundClip> Clip)
{
    public AudioMapping(TId id, SoundClip clip)
        : this(id, () => clip)
    {
    }

    public SoundClip AudioClip => Clip();
}
