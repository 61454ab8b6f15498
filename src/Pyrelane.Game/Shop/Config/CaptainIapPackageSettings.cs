using Pyrelane.Art.Icons;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Shop.Config;

/// <summary>
/// How a premium captain's package is sold: its card's title term, picture and decoration, when it is on sale, and for
/// which event city.
/// </summary>
public interface ICaptainIapPackageSettings
{
    int IapId { get; }

    string Title { get; }

    IconName ShopImage { get; }

    /// <summary>The picture beside the card's main one, telling whose captain it is.</summary>
    IconName DecorationsImage { get; }

    CaptainIapAvailabilityType AvailabilityType { get; }

    /// <summary>The event city during which a <see cref="CaptainIapAvailabilityType.DuringEvent"/> package is on sale; 0 otherwise.</summary>
    EventTheme EventThemeRequirement { get; }
}

/// <inheritdoc />
public sealed record CaptainIapPackageSettings(
    int IapId, string Title, IconName ShopImage, IconName DecorationsImage, CaptainIapAvailabilityType AvailabilityType,
    EventTheme EventThemeRequirement = 0) : ICaptainIapPackageSettings;
