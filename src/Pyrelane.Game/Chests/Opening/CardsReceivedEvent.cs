namespace Pyrelane.Game.Chests.Opening;

/// <summary>The gains of one opening, in the order they were drawn.</summary>
public sealed record CardsReceivedEvent(IReadOnlyList<CardsReceivedSnapshot> CardsReceived);
