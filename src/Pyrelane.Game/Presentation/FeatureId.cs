namespace Pyrelane.Game.Presentation;

/// <summary>The features that can be blocked until the player is ready for them.</summary>
public enum FeatureId
{
    FireEmergency = 1,
    TaskSystem = 2,
    Statistics = 3,
}
