/*
 * Keeps a stored season's dates observable while the savegame record stays in step with them. The
 * constructor reads the record once, and from then on a date set through Update reaches the record
 * by way of its property's subscription. Id, number and reward variant are read at construction
 * and have no setter.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass.Persistence;

/// <summary>A stored season's identity and schedule.</summary>
public interface ISeasonPassMetaPersistence
{
    string Id { get; }

    int Number { get; }

    IReadOnlyReactiveProperty<DateTime> AnnouncedAtUtc { get; }

    IReadOnlyReactiveProperty<DateTime> StartAtUtc { get; }

    IReadOnlyReactiveProperty<DateTime> EndAtUtc { get; }

    SeasonPassRewardVariant SeasonPassRewardVariant { get; }

    /// <summary>Takes the updated schedule; the number, the id and the reward variant stay as stored.</summary>
    void Update(IRemoteEvent<ISeasonPassAppearance> season);
}

/// <summary>Writes every change of the three dates into the record at once.</summary>
public sealed class SeasonPassMetaPersistence : ISeasonPassMetaPersistence
{
    private readonly ReactiveProperty<DateTime> _announced;
    private readonly ReactiveProperty<DateTime> _start;
    private readonly ReactiveProperty<DateTime> _end;
    private readonly IMVPLogger _logger;

    public SeasonPassMetaPersistence(SeasonPassMetaSavegame savegame, IMVPLogger logger, IDisposer disposer)
    {
        _logger = logger;
        // A record with a null id yields an empty string, so readers of Id need no null check.
        Id = savegame.SeasonId ?? "";
        Number = savegame.SeasonNumber;
        SeasonPassRewardVariant = savegame.RewardVariant;
        _announced = new ReactiveProperty<DateTime>(savegame.AnnouncedAtUtc).AddTo(disposer);
        // The property already starts with the record's value, so that first value is skipped and
        // only later ones are written back. The subscription belongs to the disposer; once that
        // ends, changes no longer reach the record.
        _announced.SkipLatestValueOnSubscribe().Subscribe(v => savegame.AnnouncedAtUtc = v).AddTo(disposer);
        _start = new ReactiveProperty<DateTime>(savegame.StartAtUtc).AddTo(disposer);
        _start.SkipLatestValueOnSubscribe().Subscribe(v => savegame.StartAtUtc = v).AddTo(disposer);
        _end = new ReactiveProperty<DateTime>(savegame.EndAtUtc).AddTo(disposer);
        _end.SkipLatestValueOnSubscribe().Subscribe(v => savegame.EndAtUtc = v).AddTo(disposer);
    }

    public string Id { get; }

    public int Number { get; }

    public IReadOnlyReactiveProperty<DateTime> AnnouncedAtUtc => _announced;

    public IReadOnlyReactiveProperty<DateTime> StartAtUtc => _start;

    public IReadOnlyReactiveProperty<DateTime> EndAtUtc => _end;

    public SeasonPassRewardVariant SeasonPassRewardVariant { get; }

    public void Update(IRemoteEvent<ISeasonPassAppearance> season)
    {
        ArgumentNullException.ThrowIfNull(season);
        // The dates are set one after another, so a subscriber to the announcement date can run
        // while the start and end still hold their old values.
        _announced.Value = season.AnnouncedAt;
        _start.Value = season.StartAt;
        _end.Value = season.EndAt;
        // A differing variant is logged, not thrown, and by then the new dates are already in
        // place.
        if (season.Appearance.RewardVariant != SeasonPassRewardVariant)
            _logger.Error("Trying to update SeasonPass[" + season.ServerId + "] RewardVariant which is not supported!");
    }
}
