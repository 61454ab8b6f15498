namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>What a battle hears from whoever plays its intro: that the intro is over, so the fight's clock may run.</summary>
public interface IBattleIntroListener
{
    /// <summary>The intro has played out; a battle not yet started, or already fighting, lets it pass.</summary>
    void IntroEnded();
}
