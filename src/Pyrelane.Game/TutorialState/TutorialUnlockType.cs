
namespace Pyrelane.Game.TutorialState;

/// <summary>The features whose tutorial or prompt waits for a number of upgrades.</summary>
public enum TutorialUnlockType
{
    CaptainTutorial = 0,
    FireEmergencyTutorial = 1,
    RateUs = 2,
}
