using System.Text.Json.Serialization;

namespace Pyrelane.Game.Tutorial;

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

/// <summary>Whether each tutorial is done; at most one entry per tutorial.</summary>
public sealed class TutorialPoolSavegame
{
    public List<TutorialSavegame> Tutorials { get; set; } = [];
}

/// <summary>One tutorial's completion.</summary>
public sealed class TutorialSavegame
{
    [JsonPropertyOrder(0)]
    public TutorialType TutorialId { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsCompleted { get; set; }
}
