/*
 * Names the blocks that trace one call type from garage capacity to income, each block's output
 * being the next one's first input.
 */
namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>The six rows of one call type, from its garage's staffing to its passive income.</summary>
public sealed record DebugStatsIncidentGroup(
    DebugStatsGroupView GarageEfficiency,
    DebugStatsGroupView RawThroughput,
    DebugStatsGroupView WeighedThroughput,
    DebugStatsGroupView FinalThroughput,
    DebugStatsGroupView ResolutionThroughput,
    DebugStatsGroupView PassiveIncome)
{
    /// <summary>
    /// The type is a display prefix: "Fire" gives "Fire: garage". The wording must stay in step
    /// with the figures written into each row, since nothing links the two.
    /// </summary>
    public static DebugStatsIncidentGroup Make(string type) => new(
        new($"{type}: garage", ("trucks / s", "without staff"), ("staffing", "crew / seats"), ("garage / s", "with staff")),
        new($"{type}: raw", ("garage / s", "with staff"), ("lockers / s", "equipping"), ("raw / s", "lesser of both")),
        new($"{type}: weighed", ("raw / s", "garage and lockers"), ("cooldown share", "rest rooms"), ("weighed / s", "after rest")),
        new($"{type}: final", ("weighed / s", "after rest"), ("phone share", "lobby"), ("final / s", "after phones")),
        new($"{type}: resolved", ("final / s", "capacity"), ("spawned / s", "calls coming"), ("resolved / s", "lesser of both")),
        new($"{type}: income", ("resolved / s", "calls"), ("per call", "cash"), ("income / s", "half of all")));

    /// <summary>
    /// Gives the blocks in calculation order; each read builds a new sequence over the same views.
    /// </summary>
    public IEnumerable<DebugStatsGroupView> Rows => [GarageEfficiency, RawThroughput, WeighedThroughput, FinalThroughput, ResolutionThroughput, PassiveIncome];
}
