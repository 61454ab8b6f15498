using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>The premium captain package whose purchase opens a follow-up offer in the event cities of one theme.</summary>
public sealed record FollowupIapEventCaptainSettings(int IapId, EventTheme EventTheme);
