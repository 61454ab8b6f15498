/*
 * Listens for panel openings, shows a world-space arrow at the room's position, and completes
 * through the base class once the opened area equals the step's own.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tutorial.Arrows;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Points at a room in the city and completes when the player opens its panel.</summary>
public sealed class SelectAreaTutorialStep(
    IDisposer disposer, AreaId areaId, IAreaInfoPanelModel panel, IFireStationPositionProvider positions, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // Opening another room is filtered out and leaves the arrow standing. Repeated openings of
        // this room reach Complete again, which reports only the first.
        panel.OnOpenPanel.Where(opened => opened == areaId).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAt(positions.GetAreaPosition(areaId), ArrowSpace.World, ArrowSize.Large);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, SelectAreaTutorialStep>(scope);
}
