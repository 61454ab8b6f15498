namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The phone platform whose rules the game follows.</summary>
public enum RuntimePlatform
{
    Android = 0,
    IPhone = 1,
}
