namespace Pyrelane.Services.Integration.Features;

/// <summary>Whether the integration starts its features itself.</summary>
public enum InitType
{
    Auto = 0,
    Custom = 100,
}
