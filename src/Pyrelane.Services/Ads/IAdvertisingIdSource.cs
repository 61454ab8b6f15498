namespace Pyrelane.Services.Ads;

/// <summary>The device's resettable advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Reads the id; <paramref name="failed"/> receives the reason when there is none to read.</summary>
    void Read(Action<string?> read, Action<Exception> failed);
}
