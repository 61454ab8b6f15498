namespace Pyrelane.Foundation.Time;

/// <summary>Engine time slowed, sped up or frozen with the time scale.</summary>
public interface IScaledTimeProvider : IDeltaTimeProvider
{
    float Time { get; }
}
