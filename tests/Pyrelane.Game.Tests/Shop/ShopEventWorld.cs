/*
 * Stands in for the backend's sale feed and for the pool of tracking models, so tests can drive
 * sales without a server. Tests add sales, run the clock and then read the models, which query
 * this same object for their sales and listen to its change stream.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Tests.Shell;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// The backend's sales set by hand, with the tracking models over them on the shell's clock; times are seconds from
/// the start.
/// </summary>
public sealed class ShopEventWorld : IBackendShopEventsProvider, IShopEventTrackingModelPool
{
    /// <summary>
    /// Finished sales stay in this list; GetAllRelevantEvents leaves them out when it is queried.
    /// </summary>
    private readonly List<IRemoteEvent<IShopEventAppearance>> _events = [];
    private readonly Subject<RemoteEventRepoChangedEvent<IShopEventAppearance>> _changed = new();
    private readonly Dictionary<ShopEventTheme, IShopEventTrackingModel> _models = [];

    public ShopEventWorld()
    {
        // Property initializers run before the constructor body, so Shell is ready here. Each
        // theme gets one model, which is why the lookup by theme finds an entry for every declared
        // value.
        var factory = new ShopEventTrackingModel.Factory(Shell.Scheduler, Shell.Owner);
        foreach (var theme in Enum.GetValues<ShopEventTheme>())
            _models.Add(theme, factory.Create(theme, this));
    }

    public ShellFixture Shell { get; } = new();

    public DateTime Start { get; } = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public IObservable<RemoteEventRepoChangedEvent<IShopEventAppearance>> OnEventsChanged => _changed;

    public IReadOnlyList<IShopEventTrackingModel> EventTrackingModels => [.. _models.Values];

    public IShopEventTrackingModel GetEventTrackingModel(ShopEventTheme theme) => _models[theme];

    /// <summary>
    /// Sales yet to start are included, while one ending exactly now is already left out. The order
    /// is by start time, earliest first.
    /// </summary>
    public IReadOnlyList<IRemoteEvent<IShopEventAppearance>> GetAllRelevantEvents(ShopEventTheme theme) =>
        [.. _events.Where(e => e.Appearance.ShopEventTheme == theme && Shell.Now < e.EndAt).OrderBy(static e => e.StartAt)];

    /// <summary>
    /// The sale joins the list before the change is announced, so a subscriber that queries again
    /// during the notification already sees it.
    /// </summary>
    public void Add(string id, ShopEventTheme theme, double start, double end)
    {
        var added = new Sale(id, Start.AddSeconds(start), Start.AddSeconds(end), new ShopEventAppearance(theme));
        _events.Add(added);
        var change = new RemoteEventRepoChangedEvent<IShopEventAppearance>();
        change.Added.Add(added);
        _changed.OnNext(change);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> from the start.</summary>
    public void RunTo(double seconds) => Shell.Run(Start.AddSeconds(seconds) - Shell.Now);

    /// <summary>
    /// Gives the current sale's id, or null when the theme has none.
    /// </summary>
    public string? Current(ShopEventTheme theme) =>
        GetEventTrackingModel(theme).CurrentEvent.Value.Match<IRemoteEvent<IShopEventAppearance>, string?>(static e => e.ServerId, static () => null);

    private sealed record Sale(string ServerId, DateTime StartAt, DateTime EndAt, IShopEventAppearance Appearance)
        : IRemoteEvent<IShopEventAppearance>
    {
        public bool IsLocal => false;

        public int Version => 1;

        public DateTime AnnouncedAt => StartAt;
    }
}
