namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>The leg of a trip a path serves: driving along it, or the water station's drive-through.</summary>
public enum RouteStep
{
    GoTo = 0,
    Wait = 1,
    WaterStation = 2,
}
