namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The languages the game knows: the device's and the one the game is shown in.</summary>
public interface IMetadataLanguages
{
    string? DeviceLanguage { get; }

    string? GameLanguage { get; }
}
