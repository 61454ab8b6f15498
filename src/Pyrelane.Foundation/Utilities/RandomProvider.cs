namespace Pyrelane.Foundation.Utilities;

/// <summary>The one random source of game logic; every random choice goes through it so a seeded run repeats.</summary>
public interface IRandomProvider
{
    void NextBytes(byte[] buffer);

    int Next();

    int Next(int exclusiveMaxValue);

    int Next(int inclusiveMinValue, int exclusiveMaxValue);

    double NextDouble();

    double NextDouble(int exclusiveMaxValue);

    float NextDouble(float exclusiveMaxValue);

    double NextDouble(double exclusiveMaxValue);

    int Range(int inclusiveMinValue, int exclusiveMaxValue);

    float Range(float inclusiveMinValue, float exclusiveMaxValue);

    double Range(double inclusiveMinValue, double exclusiveMaxValue);
}

/// <summary>The random source over a shared generator; each operation draws the generator exactly once.</summary>
public class RandomProvider(Random random) : IRandomProvider
{
    private readonly Random _random = random ?? throw new ArgumentNullException(nameof(random));

    public virtual void NextBytes(byte[] buffer) => _random.NextBytes(buffer);

    public virtual int Next() => _random.Next();

    public virtual int Next(int exclusiveMaxValue) => _random.Next(exclusiveMaxValue);

    public virtual int Next(int inclusiveMinValue, int exclusiveMaxValue) => _random.Next(inclusiveMinValue, exclusiveMaxValue);

    public virtual double NextDouble() => _random.NextDouble();

    public virtual double NextDouble(int exclusiveMaxValue) => _random.NextDouble() * exclusiveMaxValue;

    public virtual float NextDouble(float exclusiveMaxValue) => (float)_random.NextDouble() * exclusiveMaxValue;

    public virtual double NextDouble(double exclusiveMaxValue) => _random.NextDouble() * exclusiveMaxValue;

    public virtual int Range(int inclusiveMinValue, int exclusiveMaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(inclusiveMinValue, exclusiveMaxValue);
        // A range wider than the largest int would overflow the difference; the generator's own form handles it.
        return (long)exclusiveMaxValue - inclusiveMinValue <= int.MaxValue
            ? inclusiveMinValue + _random.Next(exclusiveMaxValue - inclusiveMinValue)
            : _random.Next(inclusiveMinValue, exclusiveMaxValue);
    }

    public virtual float Range(float inclusiveMinValue, float exclusiveMaxValue) =>
        inclusiveMinValue + ((float)_random.NextDouble() * (exclusiveMaxValue - inclusiveMinValue));

    public virtual double Range(double inclusiveMinValue, double exclusiveMaxValue) =>
        inclusiveMinValue + (_random.NextDouble() * (exclusiveMaxValue - inclusiveMinValue));
}
