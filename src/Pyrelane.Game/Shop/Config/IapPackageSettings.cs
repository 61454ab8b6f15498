using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shop.Config;

/// <summary>How a real-money package's card looks: its picture.</summary>
public record IapPackageSettings(int IapId, IconName ShopImage);
