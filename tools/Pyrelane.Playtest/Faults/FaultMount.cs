namespace Pyrelane.Playtest.Faults;

/// <summary>The file system a case's data folder must lie on.</summary>
public enum FaultMount
{
    /// <summary>Any folder.</summary>
    None,

    /// <summary>A small tmpfs with a little room beyond the played folder, to be filled.</summary>
    SmallDisk,

    /// <summary>The played folder bound read-only.</summary>
    ReadOnly,
}
