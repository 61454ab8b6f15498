namespace Pyrelane.StandIns.Ads;

/// <summary>What the stand-in advertising id can be told to do wrong.</summary>
public enum AdvertisingIdMode
{
    Normal = 0,

    /// <summary>The read fails as when the system has no id.</summary>
    Fails = 1,

    /// <summary>The read gives an empty id.</summary>
    Empty = 2,
}
