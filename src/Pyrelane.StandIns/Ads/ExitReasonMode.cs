namespace Pyrelane.StandIns.Ads;

/// <summary>What the stand-in exit history can be told to report instead of what it saw.</summary>
public enum ExitReasonMode
{
    Normal = 0,

    /// <summary>A reason the system has no name for.</summary>
    UnnamedReason = 1,

    /// <summary>No history at all.</summary>
    Empty = 2,

    /// <summary>The query fails.</summary>
    Throws = 3,
}
