namespace Pyrelane.Game.Cheats;

/// <summary>The developer's frame-rate line over the game.</summary>
public interface IFpsOverlay
{
    /// <summary>On from the start.</summary>
    bool RenderFps { get; set; }
}
