namespace Pyrelane.Game.Presentation.Audio;

/// <summary>The short sounds the game plays by id.</summary>
public enum SoundEffectId
{
    None = 0,
    ButtonDefault = 1,
    CashSpent = 2,
    CashGain = 3,
}
