using System.Reactive.Linq;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Water;

/// <summary>
/// Points at the water station's HUD bubble and completes once it has been tapped and the camera has reached the
/// station, which the tap flies it to.
/// </summary>
public sealed class NavigateToWaterStationTutorialStep(
    IDisposer disposer, IWaterStationFeatureProvider water, ITutorialAnchors anchors, ITutorialArrowModel arrow, IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (water.WaterStationView.Value.FirstOrDefault() is not { } station)
        {
            logger.Error("The water station lesson runs in a city without a water station");
            return;
        }

        // The first tap counts, and the camera may still be on its way when it comes.
        var tapped = new ReactiveProperty<bool>(false).AddTo(Disposer);
        var clicks = CustomLifecycle.Create(Disposer);
        anchors.Find(WaterStationBubbleController.TutorialAnchorName).Subscribe(anchor =>
        {
            clicks.Reset();
            if (anchor?.DescendantsAndSelf().OfType<IButton>().FirstOrDefault() is not { } button)
            {
                arrow.HideArrows();
                return;
            }

            arrow.ShowAtUserInterface(anchor, ArrowSize.Medium);
            button.OnButtonClicked.Subscribe(_ => tapped.Value = true).AddTo(clicks);
        }).AddTo(Disposer);
        tapped.CombineLatest(station.IsInCameraProximity, static (tap, near) => tap && near).Where(static both => both).Take(1)
            .Subscribe(_ =>
            {
                arrow.HideArrows();
                Complete();
            }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, NavigateToWaterStationTutorialStep>(scope);
}
