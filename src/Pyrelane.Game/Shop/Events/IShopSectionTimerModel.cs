namespace Pyrelane.Game.Shop.Events;

/// <summary>How long a shop section's offer still runs, in seconds; not clamped, so it may fall to 0 or below.</summary>
public interface IShopSectionTimerModel
{
    IObservable<double> TimeRemaining { get; }
}
