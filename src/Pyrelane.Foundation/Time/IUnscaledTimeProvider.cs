namespace Pyrelane.Foundation.Time;

/// <summary>Engine time untouched by the time scale; it stands still while no frames run.</summary>
public interface IUnscaledTimeProvider : IDeltaTimeProvider
{
    float Time { get; }
}
