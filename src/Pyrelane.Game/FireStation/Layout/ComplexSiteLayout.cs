using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>Where the ambulance complex is bought: a tappable site with a marker that shows whether it can be paid.</summary>
public sealed record ComplexSiteLayout(
    SceneObject Root, BoxCollider Collider, SceneObject FocusPoint, SceneObject CanPayMarker, SceneObject CannotPayMarker,
    SceneObject TextAnchor, SceneObject TimerAnchor);
