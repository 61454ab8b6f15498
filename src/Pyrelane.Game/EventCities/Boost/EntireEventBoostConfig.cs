namespace Pyrelane.Game.EventCities.Boost;

/// <summary>What the entire-event boost lengthens, and when its offer shows before an event ends.</summary>
public interface IEntireEventBoostConfig
{
    /// <summary>The factors of the consumable income boosts the package runs to the event's end.</summary>
    IReadOnlyList<int> AffectedBoostFactors { get; }

    /// <summary>The event's remaining seconds at which the offer shows once more.</summary>
    int ShowOfferSecondsBeforeEventEnd { get; }
}

/// <inheritdoc />
public sealed record EntireEventBoostConfig(IReadOnlyList<int> AffectedBoostFactors, int ShowOfferSecondsBeforeEventEnd) : IEntireEventBoostConfig
{
    /// <summary>The factors the shop's boosts sell, and two days before the end.</summary>
    public static EntireEventBoostConfig Shipped { get; } = new(AffectedBoostFactors: [2, 3], ShowOfferSecondsBeforeEventEnd: 172800);
}
