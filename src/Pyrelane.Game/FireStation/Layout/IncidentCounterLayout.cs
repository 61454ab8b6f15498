using Pyrelane.Engine.World;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>A call counter over a room: fire or medical, its anchor (canvas and number; built hidden) and its model.</summary>
public sealed record IncidentCounterLayout(AreaType Area, IncidentType Incident, SceneObject Anchor, SceneObject Model, uint Colour);
