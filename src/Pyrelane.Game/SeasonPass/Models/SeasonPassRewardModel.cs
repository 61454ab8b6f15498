using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.SeasonPass.Rewards;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>The reward of one level on one road.</summary>
public interface ISeasonPassRewardModel
{
    int Level { get; }

    bool IsPremium { get; }

    /// <summary>What claiming grants, chosen when the season's model was made.</summary>
    IRewardItem<GameItemType> RewardItem { get; }

    /// <summary>A premium-road reward while the season has no pass.</summary>
    IReadOnlyReactiveProperty<bool> IsLocked { get; }

    IReadOnlyReactiveProperty<bool> IsReached { get; }

    IReadOnlyReactiveProperty<bool> IsClaimed { get; }

    /// <summary>Grants a reached, unclaimed reward once; does nothing otherwise.</summary>
    void Claim();
}

/// <summary>
/// Reached once the season's points cover its level while the season runs; claimed once granted, so a reward whose
/// feedback fails or is cut short is never paid twice.
/// </summary>
public sealed class SeasonPassRewardModel : ISeasonPassRewardModel
{
    private readonly IObjectivePersistence _objective;
    private readonly ISeasonPassRewardProcessor _processor;
    private bool _claiming;

    public SeasonPassRewardModel(
        SeasonPassSeasonInputs season, IObjectivePersistence objective, SeasonPassRoadType road,
        ISeasonPassRewardsDataProvider rewards, ISeasonPassRewardProcessor processor, ISeasonPassData data)
    {
        ArgumentNullException.ThrowIfNull(season);
        _objective = objective;
        _processor = processor;
        Level = objective.ObjectiveId;
        IsPremium = road == SeasonPassRoadType.Premium;
        RewardItem = rewards.GetRewardForSeasonLevel(season.RewardVariant, road, Level);
        var premiumRoad = IsPremium;
        IsLocked = season.IsPremium.Select(p => premiumRoad && !p).ToReadOnlyReactiveProperty().AddTo(season.Owner);
        var needed = data.GetSeasonPointsForLevel(Level);
        season.SeasonPoints.CombineLatest(objective.IsCompleted, season.State)
            .Where(t => t.Item1 >= needed && !t.Item2 && t.Item3 == SeasonPassState.Active)
            .Subscribe(_ => objective.SetIsCompleted(true))
            .AddTo(season.Owner);
    }

    public int Level { get; }

    public bool IsPremium { get; }

    public IRewardItem<GameItemType> RewardItem { get; }

    public IReadOnlyReactiveProperty<bool> IsLocked { get; }

    public IReadOnlyReactiveProperty<bool> IsReached => _objective.IsCompleted;

    public IReadOnlyReactiveProperty<bool> IsClaimed => _objective.IsClaimed;

    public void Claim()
    {
        if (_claiming || !_objective.IsCompleted.Value || _objective.IsClaimed.Value)
            return;
        _claiming = true;
        try
        {
            _processor.ProcessRewards([RewardItem]);
            _objective.IsClaimed.Value = true;
        }
        finally
        {
            _claiming = false;
        }
    }
}
