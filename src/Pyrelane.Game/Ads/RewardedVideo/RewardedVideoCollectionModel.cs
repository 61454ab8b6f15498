/*
 * Maps each enum placement to its own model, so callers can look one up by value or walk the list.
 * Initialize has to run first: it creates a separate availability switch per placement and hands
 * it to the subclass's ResolveAdLocationVideoType, which builds the model around it. Until then
 * the indexer throws and the list is empty.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>Every placement's model, by placement.</summary>
public interface IRewardedVideoCollectionModel<T>
    where T : struct, Enum
{
    IRewardedVideoModel<T> this[T adLocation] { get; }

    IReadOnlyList<IRewardedVideoModel<T>> RewardedVideoModifiers { get; }
}

/// <summary>Builds one model per placement of <typeparamref name="T"/>, in ascending order, when its scope starts.</summary>
public abstract class RewardedVideoCollectionModel<T>(
    IFactory<RewardedVideoPlacementAvailabilityModel> availabilityFactory, IReadOnlyCollection<T> excluded)
    : IRewardedVideoCollectionModel<T>, IInitializable
    where T : struct, Enum
{
    private readonly Dictionary<T, IRewardedVideoModel<T>> _models = [];
    private IReadOnlyList<IRewardedVideoModel<T>> _modifiers = [];

    /// <summary>
    /// Throws KeyNotFoundException for an excluded placement too.
    /// </summary>
    public IRewardedVideoModel<T> this[T adLocation] => _models[adLocation];

    public IReadOnlyList<IRewardedVideoModel<T>> RewardedVideoModifiers => _modifiers;

    public void Initialize()
    {
        // The sort uses signed values because Enum.GetValues orders by unsigned magnitude, which
        // would put a member of value -1 after 3.
        foreach (var adLocation in Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, null)).Where(v => !excluded.Contains(v)))
            _models[adLocation] = ResolveAdLocationVideoType(adLocation, availabilityFactory.Create());
        // Replaces the list instead of filling it, so a reference taken before this point stays
        // empty.
        _modifiers = [.. _models.Values];
    }

    protected abstract IRewardedVideoModel<T> ResolveAdLocationVideoType(
        T adLocation, IRewardedVideoPlacementAvailabilityModel availabilityModel);
}

/// <summary>The game's placements, each a default model.</summary>
public sealed class RewardedVideoCollectionModel(
    IFactory<RewardedVideoPlacementAvailabilityModel> availabilityFactory,
    IFactory<RewardedVideoPlacement, IRewardedVideoPlacementAvailabilityModel, DefaultRewardedVideoModel<RewardedVideoPlacement>> modelFactory)
    : RewardedVideoCollectionModel<RewardedVideoPlacement>(availabilityFactory, [])
{
    protected override IRewardedVideoModel<RewardedVideoPlacement> ResolveAdLocationVideoType(
        RewardedVideoPlacement adLocation, IRewardedVideoPlacementAvailabilityModel availabilityModel) =>
        modelFactory.Create(adLocation, availabilityModel);
}
