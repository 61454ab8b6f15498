using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The site shown while the station is not built: outside the built group, tappable, with its sign.</summary>
/// <param name="TimerAnchor">Where the unlock timer floats, 3.5 above the site.</param>
public sealed record ConstructionSiteLayout(
    SceneObject Root, BoxCollider Collider, SceneObject Sign, SceneObject TextAnchor, SceneObject FocusPoint, SceneObject TimerAnchor);
