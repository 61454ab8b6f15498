using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>How the camera travels to a station when its bubble is tapped.</summary>
public interface IFireStationNavigationBubbleConfig
{
    /// <summary>World units a second.</summary>
    float CameraMovementSpeed { get; }

    Ease CameraMovementEase { get; }
}

/// <inheritdoc cref="IFireStationNavigationBubbleConfig"/>
public sealed record FireStationNavigationBubbleConfig(float CameraMovementSpeed = 60, Ease CameraMovementEase = Ease.InOutQuad)
    : IFireStationNavigationBubbleConfig;
