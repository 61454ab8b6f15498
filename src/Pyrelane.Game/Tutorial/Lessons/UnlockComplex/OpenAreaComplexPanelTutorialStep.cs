using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>
/// Points at the complex's site in the city, while the player can pay for it, until its unlock panel has opened for it.
/// </summary>
public sealed class OpenAreaComplexPanelTutorialStep(
    IDisposer disposer, int fireStationId, AreaComplexType complexType, IFireStationModels stations, IFireStationViewPool views,
    IUnlockableAreaPanelModel panel, ICashPersistence cash, ParallelTutorialArrowModel.Factory arrows,
    TutorialArrowController.Factory arrowControllers, IMVPLogger logger) : TutorialStepBase(disposer)
{
    /// <summary>The arrow, once the step has started.</summary>
    public IParallelTutorialArrowModel? Arrow { get; private set; }

    public override void Start()
    {
        var complex = LessonComplex.Find(stations, fireStationId, complexType);
        // Opened meanwhile (its site is gone with it): there is nothing left to point at, and the next step ends at once.
        if (complex?.UnlockState.Value == AreaUnlockState.Unlocked)
        {
            Complete();
            return;
        }

        var site = complex is null ? null : views.FireStationViews.FirstOrDefault(v => v.FireStationId == fireStationId)
            ?.GetAreaComplexView(complexType).FirstOrDefault();
        if (complex is null || site is null)
        {
            logger.Error("Complex view for {0} could not be found in unlock complex tutorial", complexType);
            Complete();
            return;
        }

        var arrow = Arrow = arrows.Create(Disposer);
        arrowControllers.Create(arrow, Disposer).Initialize();
        LessonComplex.Affordable(cash, complex).Subscribe(can =>
        {
            if (can)
                arrow.ShowAt(site.FocusPoint.Position, ArrowSpace.World, ArrowSize.Large);
            else
                arrow.HideArrows();
        }).AddTo(Disposer);
        panel.OpenedForUnlockableArea.Where(opened => opened.Matches(area => ReferenceEquals(area, complex))).Take(1)
            .Subscribe(_ =>
            {
                arrow.HideArrows();
                Complete();
            }).AddTo(Disposer);
    }

    /// <summary>Makes the step for a station and complex.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaComplexType, OpenAreaComplexPanelTutorialStep>(scope);
}
