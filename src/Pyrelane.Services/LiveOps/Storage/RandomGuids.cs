using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>New identifiers drawn from the game's one random source, so a seeded run repeats.</summary>
public interface IRandomGuids
{
    Guid NewGuid();
}

public sealed class RandomGuids(IRandomProvider random) : IRandomGuids
{
    public Guid NewGuid()
    {
        var bytes = new byte[16];
        random.NextBytes(bytes);
        // Version 4, variant 1, as a random identifier should read.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
