namespace Pyrelane.Game.Presentation.Camera;

/// <summary>How the city camera looks down, zooms, drags and glides.</summary>
public interface IGameCameraConfig
{
    /// <summary>Degrees the camera looks down from the horizon.</summary>
    float Pitch { get; }

    /// <summary>Degrees the camera is turned about the vertical from looking along +Z.</summary>
    float Yaw { get; }

    /// <summary>Distance of the camera from the pivot, along its viewing direction.</summary>
    float CameraDistance { get; }

    /// <summary>Orthographic-size change per unit of wheel axis.</summary>
    float MouseZoomSpeed { get; }

    /// <summary>Wheel axis one notch of the wheel gives.</summary>
    float WheelAxisPerNotch { get; }

    /// <summary>Smallest orthographic size, the closest zoom.</summary>
    float MinZoom { get; }

    /// <summary>Largest orthographic size, the farthest zoom.</summary>
    float MaxZoom { get; }

    /// <summary>
    /// Largest orthographic size the camera takes to frame an item whole in what a panel leaves free, which in a tall
    /// window can be a thin band; the wheel stays within <see cref="MaxZoom"/>.
    /// </summary>
    float FramingMaxZoom { get; }

    float DefaultZoom { get; }

    float FocusZoom { get; }

    /// <summary>The glide's speed is multiplied by this raised to the seconds passed; 0 lets it glide on unslowed.</summary>
    float DecelerationFactor { get; }

    /// <summary>World units per second: the cap of a drag's step and of the glide.</summary>
    float MaxSpeed { get; }

    float FocusTweenDuration { get; }

    float ZoomTweenDuration { get; }

    /// <summary>The orthographic size of a named zoom, kept inside the zoom limits.</summary>
    float ZoomLevelToFactor(CameraZoomLevel zoomLevel);
}

/// <summary>
/// The city camera's tuning. The speed cap is high so that a drag keeps the ground under the pointer even at full
/// zoom-out; the wheel axis per notch makes one notch half a unit of orthographic size.
/// </summary>
public sealed record GameCameraConfig : IGameCameraConfig
{
    public float Pitch { get; init; } = 30;

    public float Yaw { get; init; } = 45;

    public float CameraDistance { get; init; } = 50;

    public float MouseZoomSpeed { get; init; } = 2;

    public float WheelAxisPerNotch { get; init; } = 0.25f;

    public float MinZoom { get; init; } = 4;

    public float MaxZoom { get; init; } = 12;

    public float FramingMaxZoom { get; init; } = 30;

    public float DefaultZoom { get; init; } = 8.5f;

    public float FocusZoom { get; init; } = 5;

    public float DecelerationFactor { get; init; } = 0.15f;

    public float MaxSpeed { get; init; } = 250;

    public float FocusTweenDuration { get; init; } = 0.3f;

    public float ZoomTweenDuration { get; init; } = 0.3f;

    public float ZoomLevelToFactor(CameraZoomLevel zoomLevel)
    {
        var size = zoomLevel switch
        {
            CameraZoomLevel.Default => DefaultZoom,
            CameraZoomLevel.Min => MinZoom,
            CameraZoomLevel.Max => MaxZoom,
            CameraZoomLevel.Focus => FocusZoom,
            _ => throw new ArgumentOutOfRangeException(nameof(zoomLevel), zoomLevel, "Not a camera zoom level"),
        };
        return Math.Clamp(size, MinZoom, MaxZoom);
    }
}
