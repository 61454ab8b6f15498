namespace Pyrelane.Game.FireStation.Views.Blinking;

/// <summary>Something whose material slots can glow while it is selected.</summary>
public interface IBlinkableView
{
    IReadOnlyList<MaterialSlot> Materials { get; }

    bool IsDestroyed { get; }
}
