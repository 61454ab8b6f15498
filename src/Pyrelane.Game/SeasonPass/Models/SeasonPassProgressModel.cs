using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>The level the points reach and how far they are towards the next one.</summary>
public interface ISeasonPassProgressModel
{
    IReadOnlyReactiveProperty<int> CurrentLevel { get; }

    /// <summary>From 0 to 1; 0 at the top level.</summary>
    IReadOnlyReactiveProperty<float> ProgressToNextLevel { get; }
}

/// <summary>Follows the season's points through the level table; points beyond the top level give the top level.</summary>
public sealed class SeasonPassProgressModel : ISeasonPassProgressModel
{
    public SeasonPassProgressModel(IReadOnlyReactiveProperty<int> seasonPoints, ISeasonPassData data, IDisposer disposer)
    {
        CurrentLevel = seasonPoints.Select(p => LevelOf(p, data)).ToReadOnlyReactiveProperty().AddTo(disposer);
        ProgressToNextLevel = seasonPoints.CombineLatest(CurrentLevel, (p, level) => Progress(p, level, data))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> CurrentLevel { get; }

    public IReadOnlyReactiveProperty<float> ProgressToNextLevel { get; }

    private static int LevelOf(int points, ISeasonPassData data)
    {
        for (var level = data.MaxLevel; level >= 0; level--)
        {
            if (data.GetSeasonPointsForLevel(level) <= points)
                return level;
        }

        return 0;
    }

    private static float Progress(int points, int level, ISeasonPassData data)
    {
        float from = data.GetSeasonPointsForLevel(level);
        float to = data.GetSeasonPointsForLevel(Math.Min(level + 1, data.MaxLevel));
        return from == to ? 0f : Math.Clamp((points - from) / (to - from), 0f, 1f);
    }
}
