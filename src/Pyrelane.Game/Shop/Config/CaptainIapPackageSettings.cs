using Pyrelane.Game.EventCities;

namespace Pyrelane.Game.Shop.Config;

/// <summary>How a premium captain's package is sold: its title term, when it is on sale, and for which event city.</summary>
public interface ICaptainIapPackageSettings
{
    int IapId { get; }

    string Title { get; }

    CaptainIapAvailabilityType AvailabilityType { get; }

    /// <summary>The event city during which a <see cref="CaptainIapAvailabilityType.DuringEvent"/> package is on sale; 0 otherwise.</summary>
    EventTheme EventThemeRequirement { get; }
}

/// <inheritdoc />
public sealed record CaptainIapPackageSettings(
    int IapId, string Title, CaptainIapAvailabilityType AvailabilityType, EventTheme EventThemeRequirement = 0) : ICaptainIapPackageSettings;
