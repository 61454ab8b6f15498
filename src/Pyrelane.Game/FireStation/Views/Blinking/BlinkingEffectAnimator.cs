using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.FireStation.Views.Blinking;

/// <summary>Pulses the glow of every selected variant together, on game time, so the pulse stands still while paused.</summary>
public sealed class BlinkingEffectAnimator : IDisposable
{
    private const float FullTurn = 6.2831855f;
    private readonly BlinkingEffectConfig _config;
    private readonly IDisposable _subscription;
    private float _angle;

    public BlinkingEffectAnimator(BlinkingEffectConfig config, IScaledTimeProvider time)
    {
        _config = config;
        _subscription = time.OnUpdate.Subscribe(_ => Advance(time.DeltaTime));
    }

    /// <summary>The glow of the variants now, 0 to the configured maximum.</summary>
    public float Alpha => (MathF.Sin(_angle) + 1) * 0.5f;

    public void Advance(float seconds)
    {
        _angle = (_angle + (seconds * _config.EmissionSpeed)) % FullTurn;
        foreach (var material in _config.SelectedItemMaterials)
            material.Glow = Alpha * _config.MaxGlow;
    }

    public void Dispose()
    {
        _subscription.Dispose();
        foreach (var material in _config.SelectedItemMaterials)
            material.Glow = 0;
    }
}
