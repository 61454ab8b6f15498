using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>A panel that offers one package on its own, with the buy button that shows its price.</summary>
public interface IIapPackageOfferView : IPanelView
{
    /// <summary>The buy button: the price, or a loading text until the store has started.</summary>
    IapPackageView Purchase { get; }
}
