using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>The pictures of one kind of street event, one of which each spot shows.</summary>
public sealed record ClickableEventSettings(ClickableEventType Type, IReadOnlyList<IconName> Sprites);
