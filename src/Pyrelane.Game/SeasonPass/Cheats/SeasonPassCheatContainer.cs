using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Cheats;

/// <summary>
/// The current season from the console: its state, number, pass and points; marking it ready to reset; making a
/// tracked season current by its number (0 clears the season); and claiming one level's reward.
/// </summary>
[CheatCategory("Season Pass")]
public sealed class SeasonPassCheatContainer : AbstractCheatContainer
{
    private readonly ICurrentSeasonPassProvider _seasons;
    private readonly ISeasonPassStateProvider _state;
    private readonly ISeasonPassFeatureCheatModifier _feature;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly ISeasonPassDecisionModelCheatModifier _decision;
    private readonly ISeasonPassData _data;
    private int _overrideSeasonId;
    private int _claimLevel;

    public SeasonPassCheatContainer(
        IDisposer disposer, ICurrentSeasonPassProvider seasons, ISeasonPassStateProvider state, ISeasonPassFeatureCheatModifier feature,
        ISeasonPassFeaturePersistence persistence, ISeasonPassDecisionModelCheatModifier decision, ISeasonPassData data)
        : base(disposer)
    {
        _seasons = seasons;
        _state = state;
        _feature = feature;
        _persistence = persistence;
        _decision = decision;
        _data = data;
        seasons.Current
            .Select(static c => c.Match(static m => m.SeasonPoints.AsObservable(), static () => Observable.Return(0)))
            .Switch()
            .Subscribe(_ => OnPropertyChanged(nameof(SeasonPoints)))
            .AddTo(disposer);
        state.SeasonState.Subscribe(_ => OnPropertyChanged(nameof(SeasonState))).AddTo(disposer);
    }

    [CheatOption(Order = 0)]
    public SeasonPassState SeasonState => _state.SeasonState.Value;

    [CheatOption(Order = 1)]
    public string CurrentSeasonNumber =>
        _seasons.Current.Value.Match(static m => m.MetaModel.Number.ToString(CultureInfo.InvariantCulture), static () => "-");

    [CheatOption(Order = 2)]
    public bool PremiumBought
    {
        get => _seasons.Current.Value.Matches(static m => m.IsPremium.Value);
        set
        {
            _persistence.CurrentPersistence.Value.IfPresent(p => p.IsPremium.Value = value);
            OnPropertyChanged();
        }
    }

    [CheatOption(Order = 3)]
    public int SeasonPoints
    {
        get => _seasons.Current.Value.Match(static m => m.SeasonPoints.Value, static () => 0);
        set => _persistence.CurrentPersistence.Value.IfPresent(p => p.SeasonPoints.Value = value);
    }

    [CheatOption(Order = 20)]
    public void MarkCurrentAsReadyToReset() => _feature.MarkCurrentSeasonAsReadyToReset();

    [CheatOption(Order = 25)]
    public int OverrideSeasonId
    {
        get => _overrideSeasonId;
        set
        {
            _overrideSeasonId = Math.Max(0, value);
            OnPropertyChanged();
        }
    }

    /// <summary>Makes the tracked season of <see cref="OverrideSeasonId"/> current; 0 clears the stored season.</summary>
    [CheatOption(Order = 26)]
    public void OverrideSeason()
    {
        _decision.OverrideSeason(_overrideSeasonId);
        OnPropertyChanged(nameof(CurrentSeasonNumber));
        OnPropertyChanged(nameof(PremiumBought));
    }

    [CheatOption(Order = 30)]
    public int ClaimRewardsAtSeasonPassLevel
    {
        get => _claimLevel;
        set
        {
            _claimLevel = Math.Clamp(value, 0, _data.MaxLevel);
            OnPropertyChanged();
        }
    }

    [CheatOption(Order = 31)]
    public bool ClaimRewardsPremium { get; set; }

    /// <summary>Claims the chosen level's reward when it is reached and not yet claimed.</summary>
    [CheatOption(Order = 32)]
    public void ClaimReward() =>
        _seasons.Current.Value.IfPresent(m => m.RewardModelPool.GetRewardModel(_claimLevel, ClaimRewardsPremium).Claim());
}
