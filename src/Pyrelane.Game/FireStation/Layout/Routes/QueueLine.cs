using System.Numerics;

namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>A straight queue in room space: its front, its back, and where a figure goes once served (if anywhere).</summary>
public readonly record struct QueueLine(QueueKind Kind, Vector2 Front, Vector2 Back, Vector2? PostQueueTarget = null);
