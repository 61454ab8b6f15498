using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>One kind of task as it is shown.</summary>
public sealed record TaskActionVisualizationMapping(IconName Icon, TaskActionVisualizationType Item, string LocalizationKey);
