using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>The places where the player can watch a rewarded video; a placement's name is the member's name.</summary>
public enum RewardedVideoPlacement
{
    AdBoost = 0,
    DoubleIdleCash = 1,
    InstantCash = 2,
    SkipAreaExpansion = 3,
}

/// <summary>One placement: whether a video (or a reward without one) can be offered there now, and showing it.</summary>
public interface IRewardedVideoModel<T>
    where T : struct, Enum
{
    T AdLocation { get; }

    IRewardedVideoPlacementAvailabilityModel PlacementModel { get; }

    /// <summary>The reward is given without a video.</summary>
    IReadOnlyReactiveProperty<bool> CanSkip { get; }

    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    IPromise<AdResponse> Show(Dictionary<string, object?>? context);

    Task<AdResponse> ShowAsync(Dictionary<string, object?>? context, CancellationToken cancellationToken);
}

/// <summary>A placement's own on/off switch.</summary>
public interface IRewardedVideoPlacementAvailabilityModel
{
    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    void SetIsAvailable(bool value);
}

/// <summary>Whether rewards come without videos, and why.</summary>
public interface IRewardedVideoFreeFlagProvider
{
    IReadOnlyReactiveProperty<bool> AutoGiveReward { get; }

    IReadOnlyReactiveProperty<string> CurrentSkipReason { get; }
}

/// <summary>Every placement's model, by placement.</summary>
public interface IRewardedVideoCollectionModel<T>
    where T : struct, Enum
{
    IRewardedVideoModel<T> this[T adLocation] { get; }

    IReadOnlyList<IRewardedVideoModel<T>> RewardedVideoModifiers { get; }
}

/// <summary>A placement's switch, on until something turns it off.</summary>
public sealed class RewardedVideoPlacementAvailabilityModel(IDisposer disposer) : IRewardedVideoPlacementAvailabilityModel
{
    private readonly ReactiveProperty<bool> _isAvailable = new ReactiveProperty<bool>(true).AddTo(disposer);

    public IReadOnlyReactiveProperty<bool> IsAvailable => _isAvailable;

    public void SetIsAvailable(bool value) => _isAvailable.Value = value;
}

/// <summary>
/// A placement that shows a video while one is ready and the device is online, or hands the reward out at once while
/// rewards are skipped; its switch must be on either way.
/// </summary>
public sealed class DefaultRewardedVideoModel<T> : IRewardedVideoModel<T>
    where T : struct, Enum
{
    private readonly IRewardedVideoService _service;
    private readonly IRewardedVideoFreeFlagProvider _freeFlag;

    public DefaultRewardedVideoModel(T adLocation, IRewardedVideoPlacementAvailabilityModel placementModel,
        IRewardedVideoService service, INetworkConnectionProvider connection, IRewardedVideoFreeFlagProvider freeFlag,
        IDisposer disposer)
    {
        AdLocation = adLocation;
        PlacementModel = placementModel;
        _service = service;
        _freeFlag = freeFlag;
        IsAvailable = placementModel.IsAvailable
            .CombineLatest(freeFlag.AutoGiveReward, connection.IsConnected, service.State,
                (on, skip, online, state) => on && ((state == RewardedVideoState.Ready && online) || skip))
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public T AdLocation { get; }

    public IRewardedVideoPlacementAvailabilityModel PlacementModel { get; }

    public IReadOnlyReactiveProperty<bool> CanSkip => _freeFlag.AutoGiveReward;

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    public IPromise<AdResponse> Show(Dictionary<string, object?>? context)
    {
        if (!CanSkip.Value)
            return _service.Show(AdLocation.ToString(), context);
        _service.Skip(AdLocation.ToString(), _freeFlag.CurrentSkipReason.Value, context);
        return Promise.Resolve(new AdResponse(RewardedVideoResult.Finished, null, null));
    }

    public Task<AdResponse> ShowAsync(Dictionary<string, object?>? context, CancellationToken cancellationToken)
    {
        if (!CanSkip.Value)
            return _service.ShowAsync(AdLocation.ToString(), context, cancellationToken);
        _service.Skip(AdLocation.ToString(), _freeFlag.CurrentSkipReason.Value, context);
        return Task.FromResult(new AdResponse(RewardedVideoResult.Finished, null, null));
    }
}

/// <summary>Builds one model per placement of <typeparamref name="T"/>, in ascending order, when its scope starts.</summary>
public abstract class RewardedVideoCollectionModel<T>(
    IFactory<RewardedVideoPlacementAvailabilityModel> availabilityFactory, IReadOnlyCollection<T> excluded)
    : IRewardedVideoCollectionModel<T>, IInitializable
    where T : struct, Enum
{
    private readonly Dictionary<T, IRewardedVideoModel<T>> _models = [];
    private IReadOnlyList<IRewardedVideoModel<T>> _modifiers = [];

    public IRewardedVideoModel<T> this[T adLocation] => _models[adLocation];

    public IReadOnlyList<IRewardedVideoModel<T>> RewardedVideoModifiers => _modifiers;

    public void Initialize()
    {
        foreach (var adLocation in Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, null)).Where(v => !excluded.Contains(v)))
            _models[adLocation] = ResolveAdLocationVideoType(adLocation, availabilityFactory.Create());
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
