using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Decision;

/// <summary>The seasons the backend has announced, in order, and what each synchronisation added or changed.</summary>
public interface ISeasonPassTrackingModel
{
    IReadOnlyList<IRemoteEvent<ISeasonPassAppearance>> Seasons { get; }

    IObservable<IRemoteEvent<ISeasonPassAppearance>> OnSeasonAdded { get; }

    /// <summary>Updated seasons, and deleted ones with their last data.</summary>
    IObservable<IRemoteEvent<ISeasonPassAppearance>> OnSeasonUpdated { get; }
}

/// <summary>
/// Copies the repository when the level starts, then follows its change sets. A season is tracked once per server id:
/// a full synchronisation that reports a tracked season as added again, or an update of one not yet tracked, replaces
/// the entry of that id in place or appends it.
/// </summary>
public sealed class SeasonPassTrackingModel : ISeasonPassTrackingModel, ISeasonPassBackEndCheatModifier, IInitializable
{
    private readonly List<IRemoteEvent<ISeasonPassAppearance>> _seasons;
    private readonly Subject<IRemoteEvent<ISeasonPassAppearance>> _added = new();
    private readonly Subject<IRemoteEvent<ISeasonPassAppearance>> _updated = new();
    private readonly IEventRepository<ISeasonPassAppearance> _repository;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;

    public SeasonPassTrackingModel(IEventRepository<ISeasonPassAppearance> repository, IMVPLogger logger, IDisposer disposer)
    {
        _repository = repository;
        _logger = logger;
        _disposer = disposer;
        _seasons = new List<IRemoteEvent<ISeasonPassAppearance>>(repository.RemoteEvents.Count);
        _added.AddTo(disposer);
        _updated.AddTo(disposer);
    }

    public IReadOnlyList<IRemoteEvent<ISeasonPassAppearance>> Seasons => _seasons;

    public IObservable<IRemoteEvent<ISeasonPassAppearance>> OnSeasonAdded => _added;

    public IObservable<IRemoteEvent<ISeasonPassAppearance>> OnSeasonUpdated => _updated;

    public void Initialize()
    {
        try
        {
            foreach (var season in _repository.RemoteEvents.Values)
                Put(season);
            _repository.OnRemoteEventRepoChanged.Subscribe(OnChanged).AddTo(_disposer);
        }
        catch (Exception e)
        {
            _logger.Error(e, "SeasonPassTrackingModel failed to follow the season repository");
        }
    }

    public void AddSeason(IRemoteEvent<ISeasonPassAppearance> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_seasons.Any(s => s.ServerId == data.ServerId))
        {
            _logger.Error("SeasonPass with id " + data.ServerId + " already exists");
            return;
        }

        _seasons.Add(data);
        _added.OnNext(data);
    }

    public void UpdateSeason(IRemoteEvent<ISeasonPassAppearance> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _seasons.RemoveAll(s => s.Appearance.SeasonNumber == data.Appearance.SeasonNumber);
        _seasons.Add(data);
        _updated.OnNext(data);
    }

    public void RemoveSeason(int seasonNumber) => _seasons.RemoveAll(s => s.Appearance.SeasonNumber == seasonNumber);

    private void OnChanged(RemoteEventRepoChangedEvent<ISeasonPassAppearance> change)
    {
        foreach (var season in change.Added)
        {
            Put(season);
            _added.OnNext(season);
        }

        foreach (var season in change.Updated)
        {
            Put(season);
            _updated.OnNext(season);
        }

        foreach (var season in change.Deleted)
        {
            _seasons.RemoveAll(s => s.ServerId == season.ServerId);
            _updated.OnNext(season);
        }
    }

    private void Put(IRemoteEvent<ISeasonPassAppearance> season)
    {
        var at = _seasons.FindIndex(s => s.ServerId == season.ServerId);
        if (at >= 0)
            _seasons[at] = season;
        else
            _seasons.Add(season);
    }
}
