using System.Reactive;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>A user id the mediation service may be told, and when it changes.</summary>
public interface IMediationUserIdProvider
{
    string UserId { get; }

    IObservable<Unit> OnIdChanged { get; }
}
