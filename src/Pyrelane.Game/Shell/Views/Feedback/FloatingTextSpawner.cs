using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Shell.Views.Pools;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A text that rises from a point of the city and fades, such as the cash a returning truck brings.</summary>
public interface IFloatingTextSpawner
{
    /// <summary>
    /// Shows <paramref name="text"/> over <paramref name="position"/> lifted by <paramref name="yOffset"/> world units,
    /// rising <paramref name="floatDistance"/> more; white without a colour.
    /// </summary>
    void Spawn(string text, Vector3 position, float yOffset, SKColor? color = null, float floatDistance = FloatingTextView.DefaultFloatDistance);
}

/// <summary>Spawns each world floating text for the life of the game scope, and gives it back once it has faded.</summary>
public sealed class FloatingTextSpawner(IViewPool<FloatingTextView> viewPool, InterfaceRoot root, IDisposer disposer)
    : IFloatingTextSpawner
{
    public void Spawn(string text, Vector3 position, float yOffset, SKColor? color = null, float floatDistance = FloatingTextView.DefaultFloatDistance)
    {
        var view = viewPool.Spawn(disposer);
        root.Layer(UiLayer.WorldUi).Add(view);
        view.PlayAnimation(text, position, yOffset, floatDistance).Then(() => viewPool.DespawnIfSpawned(view));
        view.Color = color ?? SKColors.White;
    }
}
