using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The icons of one entry: beside its name, and beside its value in a row below a category.</summary>
public sealed record BottleneckIconSettings(string EntryKey, IconName EntryIcon, IconName EntryThroughputIcon);
