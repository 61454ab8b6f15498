namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>The store package's own words.</summary>
public interface IIapLocalizationProvider
{
    string LoadingDots();
}
