using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>Every reward of a season, level by level, free before premium.</summary>
public interface ISeasonPassRewardModelPool
{
    IReadOnlyList<ISeasonPassRewardModel> RewardModels { get; }

    /// <exception cref="KeyNotFoundException">The season has no such level.</exception>
    ISeasonPassRewardModel GetRewardModel(int level, bool isPremium);
}

/// <summary>Lays the rewards out by the level table; the objective of level L is at position L of each road's list.</summary>
public sealed class SeasonPassRewardModelPool : ISeasonPassRewardModelPool
{
    private readonly Dictionary<(int Level, bool IsPremium), ISeasonPassRewardModel> _byKey = [];

    public SeasonPassRewardModelPool(
        SeasonPassSeasonInputs season, ISeasonPassPersistence persistence, ISeasonPassData data,
        IFactory<SeasonPassSeasonInputs, IObjectivePersistence, SeasonPassRoadType, SeasonPassRewardModel> rewards)
    {
        ArgumentNullException.ThrowIfNull(season);
        var models = new List<ISeasonPassRewardModel>();
        foreach (var level in data.GetObjectivesIds(season.RewardVariant))
        {
            models.Add(rewards.Create(season, persistence.FreeObjectivePersistencePool.Objectives[level], SeasonPassRoadType.Free));
            models.Add(rewards.Create(season, persistence.PremiumObjectivePersistencePool.Objectives[level], SeasonPassRoadType.Premium));
        }

        foreach (var model in models)
            _byKey[(model.Level, model.IsPremium)] = model;
        RewardModels = models;
    }

    public IReadOnlyList<ISeasonPassRewardModel> RewardModels { get; }

    public ISeasonPassRewardModel GetRewardModel(int level, bool isPremium) => _byKey[(level, isPremium)];
}
