namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Which icon, and which name when the room names none, a task shows.</summary>
public enum TaskActionVisualizationType
{
    EarnCash = 1,
    HireFirefighterCrew = 2,
    UpgradeAnything = 3,
    ResolveFireEmergency = 4,
    HireParamedicCrew = 5,
}
