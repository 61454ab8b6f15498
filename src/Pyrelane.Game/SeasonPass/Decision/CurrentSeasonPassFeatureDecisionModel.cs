using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Decision;

/// <summary>
/// Chooses which tracked season is stored. While no season plays it looks every second for the first tracked season
/// that qualifies (announced, not yet ended, by the device clock), and takes a qualifying season the backend adds while
/// the stored one is only announced. A season ready to reset is cleared so that the next can follow. The stored season
/// itself is never stored again, and a season the player has played (a reward reached or claimed, points, or the
/// pass) is never replaced before it is ready to reset: a locked pass, or a clock set back into the previous season,
/// leaves it as it is.
/// </summary>
public sealed class CurrentSeasonPassFeatureDecisionModel : IInitializable, ISeasonPassDecisionModelCheatModifier
{
    private static readonly TimeSpan _second = TimeSpan.FromSeconds(1);
    private readonly ISeasonPassStateProvider _state;
    private readonly ISeasonPassFeaturePersistence _persistence;
    private readonly ISeasonPassTrackingModel _tracking;
    private readonly IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _check;

    public CurrentSeasonPassFeatureDecisionModel(
        ISeasonPassStateProvider state, ISeasonPassFeaturePersistence persistence, ISeasonPassTrackingModel tracking,
        IScheduler scheduler, IMVPLogger logger, IDisposer disposer)
    {
        _state = state;
        _persistence = persistence;
        _tracking = tracking;
        _scheduler = scheduler;
        _logger = logger;
        _disposer = disposer;
        _check = CustomLifecycle.Create(disposer);
    }

    private DateTime Now => _scheduler.Now.UtcDateTime;

    public void Initialize()
    {
        _tracking.OnSeasonAdded.Subscribe(OnSeasonAdded).AddTo(_disposer);
        // Cleared on the next frame, so that the season's model is not dropped while it is still telling of its state.
        _state.SeasonState.Where(static s => s == SeasonPassState.ReadyToReset)
            .Subscribe(_ => _scheduler.Schedule(TimeSpan.Zero, ClearReadySeason).AddTo(_disposer))
            .AddTo(_disposer);
        if (_state.SeasonState.Value == SeasonPassState.NoSeason)
            StartPeriodicCheckWhileSeasonIsEmpty();
    }

    public void OverrideSeason(int seasonNumber)
    {
        if (seasonNumber == 0)
        {
            _check.Reset();
            _persistence.SetSeason(Optional.Empty<IRemoteEvent<ISeasonPassAppearance>>());
            return;
        }

        var season = _tracking.Seasons.FirstOrDefault(s => s.Appearance.SeasonNumber == seasonNumber);
        if (season is null)
        {
            _logger.Error("No tracked season numbered " + seasonNumber);
            return;
        }

        _check.Reset();
        _persistence.SetSeason(Optional.Of(season));
    }

    private void ClearReadySeason()
    {
        if (_state.SeasonState.Value != SeasonPassState.ReadyToReset)
            return;
        _persistence.SetSeason(Optional.Empty<IRemoteEvent<ISeasonPassAppearance>>());
        StartPeriodicCheckWhileSeasonIsEmpty();
    }

    private void StartPeriodicCheckWhileSeasonIsEmpty()
    {
        if (_state.SeasonState.Value != SeasonPassState.NoSeason)
        {
            _logger.Critical(
                "Shouldn't be here." + _state.SeasonState.Value + " should be " + nameof(SeasonPassState.NoSeason) + " when checking for possible new seasons");
            return;
        }

        _check.Reset();
        _scheduler.ScheduleRepeating(_second, _second, SetCurrentIfAnyValid).AddTo(_check);
        SetCurrentIfAnyValid();
    }

    private void SetCurrentIfAnyValid()
    {
        var now = Now;
        if (_tracking.Seasons.FirstOrDefault(s => Qualifies(s, now)) is not { } candidate || !MayStore(candidate))
            return;
        _check.Reset();
        _persistence.SetSeason(Optional.Of(candidate));
    }

    private void OnSeasonAdded(IRemoteEvent<ISeasonPassAppearance> season)
    {
        if (_state.SeasonState.Value is not (SeasonPassState.NoSeason or SeasonPassState.Announcement or SeasonPassState.ReadyToReset)
            || !Qualifies(season, Now) || !MayStore(season))
            return;
        _check.Reset();
        _persistence.SetSeason(Optional.Of(season));
    }

    private static bool Qualifies(IRemoteEvent<ISeasonPassAppearance> season, DateTime now) => season.AnnouncedAt <= now && now <= season.EndAt;

    private bool MayStore(IRemoteEvent<ISeasonPassAppearance> candidate)
    {
        if (_persistence.CurrentPersistence.Value.FirstOrDefault() is not { } stored)
            return true;
        if (stored.MetaPersistence.Id == candidate.ServerId)
            return false;
        return _state.SeasonState.Value == SeasonPassState.ReadyToReset || !IsPlayed(stored);
    }

    private static bool IsPlayed(ISeasonPassPersistence season) =>
        season.SeasonPoints.Value > 0 || season.IsPremium.Value
        || season.FreeObjectivePersistencePool.Objectives.Concat(season.PremiumObjectivePersistencePool.Objectives)
            .Any(static o => o.IsCompleted.Value || o.IsClaimed.Value);
}
