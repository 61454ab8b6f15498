namespace Pyrelane.Engine.Tweens;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart = 0,

    /// <summary>Runs back and forth.</summary>
    Yoyo = 1,

    /// <summary>Each loop goes on from where the last ended.</summary>
    Incremental = 2,
}
