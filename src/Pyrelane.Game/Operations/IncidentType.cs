namespace Pyrelane.Game.Operations;

/// <summary>The kinds of emergency call.</summary>
public enum IncidentType
{
    Fire = 0,
    Medical = 1,
}
