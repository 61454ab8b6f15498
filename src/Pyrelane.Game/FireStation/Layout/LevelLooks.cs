namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// Spreads a thing's few looks over all its levels, one entry per level (the first is level 1): each look holds for
/// an even share of the levels, so the finest look arrives towards the top and not after the first few upgrades.
/// </summary>
public static class LevelLooks
{
    /// <summary>
    /// One look per level from 1 to <paramref name="maxLevel"/>; with no more levels than looks (or none known), the
    /// looks themselves, one a level.
    /// </summary>
    public static IReadOnlyList<T> Spread<T>(IReadOnlyList<T> looks, int maxLevel) =>
        maxLevel <= looks.Count ? looks : [.. Enumerable.Range(0, maxLevel).Select(i => looks[i * looks.Count / maxLevel])];
}
