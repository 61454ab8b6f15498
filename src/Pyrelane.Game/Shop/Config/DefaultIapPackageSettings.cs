using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Config;

/// <summary>A large card's picture and its title, banner and description terms.</summary>
public sealed record DefaultIapPackageSettings(int IapId, IconName ShopImage, string Title, string Description, string BannerText)
    : IapPackageSettings(IapId, ShopImage);
