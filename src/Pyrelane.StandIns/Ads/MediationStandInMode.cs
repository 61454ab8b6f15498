namespace Pyrelane.StandIns.Ads;

/// <summary>What the local ad network can be told to do wrong.</summary>
public enum MediationStandInMode
{
    Normal = 0,

    /// <summary>Every load fails with "no fill".</summary>
    NoFill = 1,

    /// <summary>A loaded ad fails when shown.</summary>
    DisplayFailure = 2,

    /// <summary>Shown ads never report their revenue.</summary>
    NoRevenue = 3,

    /// <summary>Loaded ads have expired: they never count as ready.</summary>
    AdExpired = 4,
}
