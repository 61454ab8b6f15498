using System.Reactive;

namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>The player's live-operations account, whose id crash reports carry once it is authenticated.</summary>
public interface IOutsideSdkAccount
{
    IObservable<Unit> OnIdChanged { get; }

    bool IsAuthenticated { get; }

    string AccountId { get; }
}
