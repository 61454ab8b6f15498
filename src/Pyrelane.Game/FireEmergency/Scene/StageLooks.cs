using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>The materials both stages share.</summary>
public static class StageLooks
{
    /// <summary>The sky walls show only their own glow, at full strength, so every wall reads as the same sky whichever way it faces the sun.</summary>
    public static Material Sky { get; } = new("StageSky")
    {
        Tint = new Vector4(0, 0, 0, 1),
        Glow = 1.25f,
        GlowColour = MeshBuilder.Colour(BattleStageArt.Sky),
        ReceivesShadows = false,
    };
}
