/*
 * Keeps one tracking model per theme and is itself the source of sales those models read. Each
 * model calls back into the pool for its theme's unfinished sales, and listens to the repository's
 * changes through it to know when to choose again.
 */
using System.Reactive.Concurrency;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop.Events;

/// <summary>The running sale of every theme.</summary>
public interface IShopEventTrackingModelPool
{
    /// <exception cref="KeyNotFoundException">The value is no theme.</exception>
    IShopEventTrackingModel GetEventTrackingModel(ShopEventTheme theme);

    /// <summary>One model per theme, in the themes' order.</summary>
    IReadOnlyList<IShopEventTrackingModel> EventTrackingModels { get; }
}

/// <summary>A tracking model per theme over the backend's sales, made with the level.</summary>
public sealed class ShopEventTrackingModelPool : IShopEventTrackingModelPool, IBackendShopEventsProvider
{
    private readonly IEventRepository<IShopEventAppearance> _repository;
    private readonly IScheduler _scheduler;
    private readonly Dictionary<ShopEventTheme, IShopEventTrackingModel> _models = [];

    public ShopEventTrackingModelPool(
        IEventRepository<IShopEventAppearance> repository, IScheduler scheduler, ShopEventTrackingModel.Factory factory)
    {
        _repository = repository;
        _scheduler = scheduler;
        // The repository and scheduler must be assigned before this loop, because each model's
        // constructor already asks this pool for sales and subscribes to its changes.
        foreach (var theme in Enum.GetValues<ShopEventTheme>())
            _models.Add(theme, factory.Create(theme, this));
        EventTrackingModels = [.. _models.Values];
    }

    public IReadOnlyList<IShopEventTrackingModel> EventTrackingModels { get; }

    public IObservable<RemoteEventRepoChangedEvent<IShopEventAppearance>> OnEventsChanged => _repository.OnRemoteEventRepoChanged;

    public IShopEventTrackingModel GetEventTrackingModel(ShopEventTheme theme) => _models[theme];

    public IReadOnlyList<IRemoteEvent<IShopEventAppearance>> GetAllRelevantEvents(ShopEventTheme theme)
    {
        var now = _scheduler.Now.UtcDateTime;
        // The tracking model takes the first entry, so the order decides which sale is current.
        // The end is exclusive: a sale ending at 18:00 is gone at 18:00 sharp, which lets the
        // refresh due at that moment move on to the next one.
        return [.. _repository.RemoteEvents.Values.Where(e => e.Appearance.ShopEventTheme == theme && now < e.EndAt.ToUniversalTime()).OrderBy(static e => e.StartAt)];
    }
}
