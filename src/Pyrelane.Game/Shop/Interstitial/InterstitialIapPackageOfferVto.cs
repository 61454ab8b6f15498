using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>What one opening of an interstitial offer shows besides its look: title, description, picture and two banners.</summary>
public sealed record InterstitialIapPackageOfferVto(
    string Title, string Description, IconName MainGraphicSprite, IObservable<string> Banner1, IObservable<string> Banner2);
