using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>
/// Something bought for cash and finished after a wall-clock timer that keeps running while the game is closed:
/// a station, an area complex, the next level of an area.
/// </summary>
public interface IUnlockableArea
{
    IReadOnlyReactiveProperty<AreaUnlockState> UnlockState { get; }

    /// <summary>Gems that finish the timer now.</summary>
    IReadOnlyReactiveProperty<double> HardCurrencySkipCost { get; }

    /// <summary>Seconds left on the timer; 0 while none runs.</summary>
    IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    /// <summary>Seconds one speed-up takes off the timer.</summary>
    long SpeedUpTimeInSeconds { get; }

    IReadOnlyReactiveProperty<double> UnlockCost { get; }

    IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    IReadOnlyReactiveProperty<double> UnlockTimeInSeconds { get; }

    /// <summary>Pays and starts the timer; a refused purchase is logged and changes nothing.</summary>
    void StartUnlocking();

    /// <summary>Completes the unlock once the player collects it.</summary>
    void SetUnlocked();

    /// <summary>Moves the start of the timer back by <see cref="SpeedUpTimeInSeconds"/>.</summary>
    void SpeedUpUnlocking();

    /// <summary>Marks the timer as run out, as when the gems were paid.</summary>
    void SetUnlockFinished();

    /// <summary>What analytics hears of finishing this timer for gems now, at the current skip price.</summary>
    EconomyTransactionPayload GetEconomyTransactionPayload();
}
