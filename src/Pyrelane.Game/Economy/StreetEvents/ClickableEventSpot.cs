using System.Numerics;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>One spot of the city's streets where an event of its kind can come up.</summary>
public sealed record ClickableEventSpot(ClickableEventType Type, Vector3 Position, double ResolvingDurationSeconds = 5);
