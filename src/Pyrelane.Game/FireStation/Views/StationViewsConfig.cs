using System.Numerics;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>The looks the station views share: the tint of previews of things not yet bought.</summary>
public sealed class StationViewsConfig
{
    /// <summary>Greyed and see-through, so a preview reads as "not yours yet".</summary>
    public Material PreviewMaterial { get; } = new("Preview") { Tint = new Vector4(0.75f, 0.9f, 1f, 0.55f), Grey = 0.6f };
}
