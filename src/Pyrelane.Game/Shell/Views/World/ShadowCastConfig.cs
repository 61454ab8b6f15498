namespace Pyrelane.Game.Shell.Views.World;

/// <summary>How far below an object its drop shadow is looked for, on which layers, and how high above the ground it lies.</summary>
public sealed record ShadowCastConfig(float MaxShadowCastDistance, uint ShadowCastDefaultLayerMask, float ShadowSurfaceDistance)
{
    public static ShadowCastConfig Default { get; } = new(20, uint.MaxValue, 0.02f);
}
