/*
 * Presents a stored season's identity and schedule read-only by forwarding each read to the
 * persistence object, keeping no copy. The three dates are the persistence's own reactive
 * properties, so dates changed there, as when SeasonPassModel hands a tracked update to its Update
 * method, reach subscribers without a new meta model.
 */
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>A season's identity and schedule, in UTC.</summary>
public interface ISeasonPassMetaModel
{
    string Id { get; }

    int Number { get; }

    IReadOnlyReactiveProperty<DateTime> AnnounceAtUtc { get; }

    IReadOnlyReactiveProperty<DateTime> StartAtUtc { get; }

    IReadOnlyReactiveProperty<DateTime> EndAtUtc { get; }

    SeasonPassRewardVariant SeasonPassRewardVariant { get; }
}

/// <summary>Reads the stored season's schedule, which follows the backend's updates.</summary>
public sealed class SeasonPassMetaModel(ISeasonPassMetaPersistence persistence) : ISeasonPassMetaModel
{
    public string Id => persistence.Id;

    public int Number => persistence.Number;

    public IReadOnlyReactiveProperty<DateTime> AnnounceAtUtc => persistence.AnnouncedAtUtc;

    public IReadOnlyReactiveProperty<DateTime> StartAtUtc => persistence.StartAtUtc;

    public IReadOnlyReactiveProperty<DateTime> EndAtUtc => persistence.EndAtUtc;

    public SeasonPassRewardVariant SeasonPassRewardVariant => persistence.SeasonPassRewardVariant;
}
