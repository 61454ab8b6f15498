using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>How the water station's bubble flies the camera to the station.</summary>
public sealed record WaterStationBubbleConfig(float CameraMovementSpeed = 90, Ease CameraMovementEase = Ease.InOutSine);
