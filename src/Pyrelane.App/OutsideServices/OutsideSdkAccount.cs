using Pyrelane.Services.Analytics.OutsideSdk;

namespace Pyrelane.App.OutsideServices;

/// <summary>The live-operations account whose id the crash reports carry.</summary>
public sealed class OutsideSdkAccount(Services.Integration.IAccountService account) : IOutsideSdkAccount
{
    public IObservable<System.Reactive.Unit> OnIdChanged => account.OnIdChanged;

    public bool IsAuthenticated => account.IsAuthenticated;

    public string AccountId => account.Id;
}
