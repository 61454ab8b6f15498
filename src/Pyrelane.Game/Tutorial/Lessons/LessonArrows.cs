using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons;

/// <summary>
/// Makes the own arrow of a non-blocking lesson's step, owned by the step's scope so that it goes with the step, and
/// keeps it on its target only while the step wants it shown.
/// </summary>
public sealed class LessonArrows(
    ParallelTutorialArrowModel.Factory arrows, TutorialArrowController.Factory controllers, ITutorialAnchors anchors)
{
    /// <summary>Over the HUD's buttons, under every panel.</summary>
    public static readonly ArrowSorting OverHud = new(UiLayer.Hud, int.MaxValue);

    /// <summary>Over the open panels, under the blocking lessons' layers.</summary>
    public static readonly ArrowSorting OverPanels = new(UiLayer.Panels, int.MaxValue);

    /// <summary>A new arrow and its controller for the life of <paramref name="stepDisposer"/>.</summary>
    public ITutorialArrowModel Create(IDisposer stepDisposer)
    {
        var arrow = arrows.Create(stepDisposer);
        controllers.Create(arrow, stepDisposer).Initialize();
        return arrow;
    }

    /// <summary>Points at <paramref name="target"/> while <paramref name="shown"/> is true.</summary>
    public ITutorialArrowModel PointAt(
        IDisposer stepDisposer, Element target, IObservable<bool> shown, ArrowSize size, ArrowSorting? sorting = null) =>
        PointAt(stepDisposer, Observable.Return<Element?>(target), shown, size, sorting);

    /// <summary>
    /// As <see cref="PointAt(IDisposer, Element, IObservable{bool}, ArrowSize, ArrowSorting?)"/>, shown even while a
    /// blocking tutorial holds the game: for a blocking lesson's step that has given the player's input back.
    /// </summary>
    public ITutorialArrowModel PointAtDuringBlockingTutorial(
        IDisposer stepDisposer, Element target, IObservable<bool> shown, ArrowSize size, ArrowSorting? sorting = null)
    {
        var arrow = arrows.Create(stepDisposer);
        arrow.ShowDuringBlockingTutorials();
        controllers.Create(arrow, stepDisposer).Initialize();
        Follow(arrow, Observable.Return<Element?>(target), shown, size, sorting, stepDisposer);
        return arrow;
    }

    /// <summary>
    /// Points at the element a view offers under <paramref name="anchorName"/> while <paramref name="shown"/> is true,
    /// following it as it is offered again, and hides while none is offered.
    /// </summary>
    public ITutorialArrowModel PointAtAnchor(
        IDisposer stepDisposer, string anchorName, IObservable<bool> shown, ArrowSize size, ArrowSorting? sorting = null) =>
        PointAt(stepDisposer, anchors.Find(anchorName), shown, size, sorting);

    /// <summary>Points at a point of the city while <paramref name="shown"/> is true; it follows the camera.</summary>
    public ITutorialArrowModel PointAtWorld(IDisposer stepDisposer, Vector3 position, IObservable<bool> shown, ArrowSize size)
    {
        var arrow = Create(stepDisposer);
        shown.DistinctUntilChanged().Subscribe(show =>
        {
            if (show)
                arrow.ShowAt(position, ArrowSpace.World, size);
            else
                arrow.HideArrows();
        }).AddTo(stepDisposer);
        return arrow;
    }

    private ITutorialArrowModel PointAt(
        IDisposer stepDisposer, IObservable<Element?> target, IObservable<bool> shown, ArrowSize size, ArrowSorting? sorting)
    {
        var arrow = Create(stepDisposer);
        Follow(arrow, target, shown, size, sorting, stepDisposer);
        return arrow;
    }

    private static void Follow(
        ITutorialArrowModel arrow, IObservable<Element?> target, IObservable<bool> shown, ArrowSize size, ArrowSorting? sorting,
        IDisposer stepDisposer) =>
        target.CombineLatest(shown, static (element, show) => show ? element : null).DistinctUntilChanged().Subscribe(element =>
        {
            if (element is null)
                arrow.HideArrows();
            else
                arrow.ShowAtUserInterface(element, size, sorting);
        }).AddTo(stepDisposer);
}
