namespace Pyrelane.Services.LiveOps;

#pragma warning restore IDE1006

/// <summary>The four services of the backend.</summary>
public enum KSService
{
    Orbitane = 0,
    Pellix = 1,
    Vorrel = 2,
    Dartwing = 3,
}
