namespace Pyrelane.Game.FireStation.Views;

/// <summary>The physics layers the station views look for beside the layout's own.</summary>
public static class ViewLayers
{
    /// <summary>The layer of the city camera's collider, whose box is the ground it shows.</summary>
    public const int Camera = Presentation.Camera.GameCameraController.ColliderLayer;
}
