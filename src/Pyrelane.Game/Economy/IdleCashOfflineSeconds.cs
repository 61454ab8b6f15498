using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Economy;

/// <summary>How long a city may stay away and still earn idle cash.</summary>
public interface IIdleCashOfflineSecondsModel
{
    /// <summary>The base maximum plus the extension seconds of every owned idle-time extension.</summary>
    IReadOnlyReactiveProperty<double> MaxIdleTimeSeconds { get; }
}
