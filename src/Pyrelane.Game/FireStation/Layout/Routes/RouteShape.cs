namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>How a path bends between its points.</summary>
public enum RouteShape
{
    Linear = 0,
    CatmullRom = 1,
}
