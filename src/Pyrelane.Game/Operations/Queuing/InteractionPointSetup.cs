using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>Which point of which item, and whether its holder sits.</summary>
public readonly record struct InteractionPointSetup(AreaType Area, int ItemId, int PointIndex, bool IsSeated);
