namespace Pyrelane.StandIns.Backend;

/// <summary>One savegame slot.</summary>
public sealed record LocalSlot(string Body, string Metadata, int Version, string Checksum, string Modified);
