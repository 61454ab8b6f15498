using System.Reactive;
using Pyrelane.Services.Attribution;

namespace Pyrelane.Game.Shell.Services;

/// <summary>The attribution service's answers as streams that replay their latest value to a late subscriber.</summary>
public interface IAttributionCallbacks
{
    IObservable<IReadOnlyDictionary<string, object>> OnConversionDataSuccess { get; }

    IObservable<Unit> OnConversionDataFail { get; }

    IObservable<IReadOnlyDictionary<string, object>> OnAppOpenAttribution { get; }

    IObservable<Unit> OnAppOpenAttributionFailure { get; }

    /// <summary>What the attribution client is handed to answer to.</summary>
    IAttributionCallbackTarget Target { get; }
}
