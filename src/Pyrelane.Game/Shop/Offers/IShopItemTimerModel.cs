namespace Pyrelane.Game.Shop.Offers;

/// <summary>How long a package's offer still runs, in seconds.</summary>
public interface IShopItemTimerModel
{
    IObservable<double> TimeRemaining { get; }
}
