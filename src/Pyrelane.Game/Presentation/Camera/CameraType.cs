namespace Pyrelane.Game.Presentation.Camera;

/// <summary>The cameras of the game scene; exactly one of them is active.</summary>
public enum CameraType
{
    /// <summary>The city camera.</summary>
    Game = 0,

    /// <summary>The fire emergency's captain selection.</summary>
    CharacterSelection = 1,

    /// <summary>The fire emergency's battle scene.</summary>
    City = 2,
}
