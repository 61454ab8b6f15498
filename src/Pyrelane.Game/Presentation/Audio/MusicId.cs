namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The music tracks of the cities.</summary>
public enum MusicId
{
    Default = 0,
    Tropical = 1,
    Arctic = 2,
}
