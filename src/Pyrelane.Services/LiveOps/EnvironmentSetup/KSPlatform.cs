namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>The platform names sent to the backend as they stand.</summary>
#pragma warning disable IDE1006 // The member names travel on the wire.
public enum KSPlatform
{
    editor = 0,
    android = 1,
    ios = 2,
}
