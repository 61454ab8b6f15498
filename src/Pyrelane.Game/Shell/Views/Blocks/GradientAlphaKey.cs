namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>An opacity of a colour gradient, 0 to 1, at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
