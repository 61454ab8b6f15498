using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>How a follow-up offer looks in the shop and what opens it.</summary>
public interface IFollowupIapPackageSettings
{
    int IapId { get; }

    string Title { get; }

    IconName MultiplierImage { get; }

    FollowupIapAvailabilityType AvailabilityType { get; }

    /// <summary>The follow-up offer whose purchase in an event theme opens this one there, for <see cref="FollowupIapAvailabilityType.AfterIapId"/>.</summary>
    int UnlocksAfterIapId { get; }

    /// <summary>The premium captain package of the theme, for <see cref="FollowupIapAvailabilityType.AfterEventCaptain"/>; the first entry of the theme.</summary>
    IOptional<FollowupIapEventCaptainSettings> GetEventCaptainSettings(EventTheme eventTheme);
}

/// <inheritdoc />
public sealed record FollowupIapPackageSettings(
    int IapId, string Title, IconName MultiplierImage, FollowupIapAvailabilityType AvailabilityType, int UnlocksAfterIapId = 0,
    IReadOnlyList<FollowupIapEventCaptainSettings>? EventCaptains = null) : IFollowupIapPackageSettings
{
    public IReadOnlyList<FollowupIapEventCaptainSettings> EventCaptains { get; } = EventCaptains ?? [];

    public IOptional<FollowupIapEventCaptainSettings> GetEventCaptainSettings(EventTheme eventTheme) =>
        EventCaptains.Where(c => c.EventTheme == eventTheme).Select(Optional.Of).DefaultIfEmpty(Optional.Empty<FollowupIapEventCaptainSettings>()).First();
}
