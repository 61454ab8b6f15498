namespace Pyrelane.Desktop.World;

/// <summary>What one pass of the last frame drew.</summary>
public readonly record struct WorldPassStats(int DrawCalls, int Triangles);
