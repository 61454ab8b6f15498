namespace Pyrelane.Game.Chests.Data;

/// <summary>A fixed number of cards of one captain, as a tutorial chest holds them.</summary>
public interface ICardReward
{
    int CaptainId { get; }

    int Amount { get; }
}

/// <inheritdoc cref="ICardReward"/>
public sealed record CardReward(int CaptainId, int Amount) : ICardReward;
