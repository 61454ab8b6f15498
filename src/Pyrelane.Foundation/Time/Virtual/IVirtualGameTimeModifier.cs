namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>Pauses game time or changes its scale.</summary>
public interface IVirtualGameTimeModifier
{
    void SetIsPaused(bool paused);

    /// <summary>Takes effect from the next frame.</summary>
    void SetTimeScale(float timeScale);
}
