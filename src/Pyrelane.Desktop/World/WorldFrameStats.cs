namespace Pyrelane.Desktop.World;

/// <summary>What the last frame cost, for the bench and the log.</summary>
public readonly record struct WorldFrameStats(int DrawCalls, int Triangles, int CulledBatches, bool StillShadowsRedrawn);
