namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>How a provider is started; read by nothing.</summary>
public enum InitType
{
    Auto = 0,
    Custom = 100,
}
