namespace Pyrelane.Game.Chests.Draw;

/// <summary>The parts one collectible receives from one chest.</summary>
public sealed record CollectibleGain<TIdentifier>(TIdentifier Identifier, int AmountParts);
