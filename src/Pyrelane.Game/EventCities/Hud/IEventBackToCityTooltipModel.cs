using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>Whether the hint at the city button shows the way back from the event city.</summary>
public interface IEventBackToCityTooltipModel
{
    IReadOnlyReactiveProperty<bool> ShowTooltip { get; }
}
