namespace Pyrelane.Game.Shop.Config;

/// <summary>When a premium captain's package is on sale.</summary>
public enum CaptainIapAvailabilityType
{
    Always = 0,
    DuringEvent = 1,
    ShopEventPackage = 2,
}
