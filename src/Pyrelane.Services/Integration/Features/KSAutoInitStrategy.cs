using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.Services.Integration.Features;

/// <summary>
/// Starts the platform sign-in, then, at the first moment the device is online while the account is not yet known or
/// not yet started, the account and after it every other feature together. It fires once per scope; nothing waits
/// for it, so a hanging backend never holds up the game. A client that could not be set up starts no feature at all.
/// </summary>
public sealed class KSAutoInitStrategy(
    IDisposer disposer, IDispatcher dispatcher, IReadOnlyReactiveProperty<bool> isConnected, IAuthenticationService signIn,
    IKSLoggerProxy log, IKeelsonAPI api, IAccountService account, IReadOnlyList<IKSFeatureIntegration> features)
    : IKSInitStrategy, IInitializable
{
    public Task? Features { get; private set; }

    public void Initialize() => _ = Arm();

    private async Task Arm()
    {
        await signIn.AuthenticateAsync();
        var resumed = dispatcher.OnApplicationPauseLeave().SelectMany(resume => dispatcher.EveryUpdate.Take(1)).Select(frame => true);
        isConnected.Merge(resumed)
            .Where(signal => isConnected.Value && (!account.IsAuthenticated || !account.IsInitialized))
            .Take(1)
            .Subscribe(signal => Features = InitFeatures(), error =>
            {
                if (error is LiveOps.Transport.KSException)
                    log.Error("KSAutoInitStrategy : KSException-Non-Fatal: ", error);
                else
                    log.Critical("KSAutoInitStrategy : Exception: ", error);
            })
            .AddTo(disposer);
    }

    private async Task InitFeatures()
    {
        if (!api.IsSetUp)
            return;
        await account.Start();
        var rest = features.Where(f => !ReferenceEquals(f, account)).Select(f => f.Start()).ToArray();
        await Task.WhenAll(rest);
    }
}
