using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Views.Blinking;

/// <summary>Swaps a view's materials for their glowing variants while a flag is true, and back when it is false.</summary>
public sealed class SelectedBlinkingEffectController
{
    public SelectedBlinkingEffectController(
        BlinkingEffectConfig config, IBlinkableView view, IReadOnlyReactiveProperty<bool> isBlinking, IDisposer disposer)
    {
        isBlinking.Subscribe(blinking =>
        {
            if (view.IsDestroyed)
                return;
            foreach (var slot in view.Materials.Where(slot => slot.IsAlive))
                if (blinking)
                    slot.OverrideMaterial(config.GetEquivalentBlinkingMaterial(slot.OriginalMaterial));
                else
                    slot.ResetToDefaultMaterial();
        }).AddTo(disposer);
    }

    /// <summary>Makes the blinking of one view.</summary>
    public sealed class Factory(BlinkingEffectConfig config)
    {
        public SelectedBlinkingEffectController Create(IBlinkableView view, IReadOnlyReactiveProperty<bool> isBlinking, IDisposer disposer) =>
            new(config, view, isBlinking, disposer);
    }
}
