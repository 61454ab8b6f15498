namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Where an asset or a text of remote content comes from.</summary>
public enum ProviderType
{
    Local = 0,
    Embedded = 1,
    Custom = 2,
}
