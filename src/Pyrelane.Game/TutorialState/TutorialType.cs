
namespace Pyrelane.Game.TutorialState;

/// <summary>The tutorials the game knows, in the order they were added to it.</summary>
public enum TutorialType
{
    IntroductionTutorial = 0,
    AdBoostTutorial = 1,
    CapitalCityUnlockTutorial = 2,
    UnlockAmbulanceComplexTutorial = 3,
    CaptainTutorial = 4,
    FireEmergencyTutorial = 5,
    FireStationUnlockTutorial = 6,
    CityEventTutorial = 7,
    FirstEventCityUnlockTutorial = 8,
    CityEventBoostsTutorial = 9,
    ChoiceCardsTutorial = 10,
    DesertCityUnlockTutorial = 11,
    WaterStationTutorial = 12,
}
