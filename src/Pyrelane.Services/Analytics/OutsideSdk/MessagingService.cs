using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>The push-messaging token, empty until the SDK hands one over.</summary>
public interface IMessagingService
{
    IReadOnlyReactiveProperty<IOptional<string>> Token { get; }
}

/// <summary>Registers the messaging callbacks once the SDK has started; a received message needs nothing here.</summary>
public sealed class MessagingService(IOutsideAnalyticsService service, IOutsideAnalyticsSdk sdk, IScheduler mainThread,
    IDisposer disposer) : IMessagingService, IInitializable
{
    private readonly ReactiveProperty<IOptional<string>> _token = new(Optional.Empty<string>());

    public IReadOnlyReactiveProperty<IOptional<string>> Token => _token;

    public void Initialize()
    {
        _token.AddTo(disposer);
        service.Initialized.Where(started => started).Take(1).Subscribe(_ => sdk.RegisterMessagingHandlers(
            token => mainThread.Schedule(() => _token.Value = token is null ? Optional.Empty<string>() : Optional.Of(token)),
            _ => { })).AddTo(disposer);
    }
}
