using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>A view whose look is one copy of a level template, kept under a fixed parent.</summary>
public interface IVisuallyProgressiveView
{
    IReactiveProperty<IOptional<VisualProgressionView>> VisualProgressionView { get; }

    SceneObject VisualProgressionParent { get; }
}
