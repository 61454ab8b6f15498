using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Shell.Views.Pools;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A value that pops out of an interface element, drifts up and to one side and fades.</summary>
public interface IUiFloatingTextSpawner
{
    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> in <paramref name="parent"/>'s units; white without a colour.</summary>
    void Spawn(string text, Element parent, Vector2 position, float yOffset, SKColor? color = null);
}

/// <summary>Spawns each interface floating text for the life of the game scope, and gives it back once it has faded.</summary>
public sealed class UiFloatingTextSpawner(IViewPool<UiFloatingTextView> viewPool, IDisposer disposer) : IUiFloatingTextSpawner
{
    public void Spawn(string text, Element parent, Vector2 position, float yOffset, SKColor? color = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var view = viewPool.Spawn(disposer);
        parent.Add(view);
        view.Color = color ?? SKColors.White;
        view.PlayAnimation(text, position, yOffset).Then(() => viewPool.DespawnIfSpawned(view));
    }
}
