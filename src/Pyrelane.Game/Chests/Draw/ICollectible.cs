namespace Pyrelane.Game.Chests.Draw;

/// <summary>Something that levels up by gathering parts.</summary>
public interface ICollectible<out TIdentifier, out TRarity>
{
    TIdentifier Identifier { get; }

    TRarity Rarity { get; }

    /// <summary>0 while none is owned.</summary>
    int Level { get; }

    /// <summary>The parts gathered since the current level was reached.</summary>
    long Parts { get; }

    int MaxLevel { get; }

    /// <summary>The parts that take a collectible from <paramref name="level"/> to the next.</summary>
    long RequiredPartsAtLevel(int level);
}
