using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// Puts the water station's bubble in the HUD's bubble column for the level: it grows while the station is near, warns
/// while water limits the city, and a tap glides the camera to the station with input held until it arrives.
/// </summary>
public sealed class WaterStationBubbleController
{
    public WaterStationBubbleController(
        HudView hud, IWaterStationView station, ICityCashFlowProvider cashFlow, IGameCameraController camera,
        WaterStationBubbleConfig config, ILocalizationService localization, InterfaceRoot root, IDisposer disposer,
        ITutorialAnchors? anchors = null)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(station);
        ArgumentNullException.ThrowIfNull(cashFlow);
        ArgumentNullException.ThrowIfNull(localization);
        View = new WaterStationBubbleView(Label(localization));
        localization.CurrentLanguageCode.Subscribe(_ => View.BubbleButton.Label!.Text = Label(localization)).AddTo(disposer);
        hud.BubbleGroup.Add(View);
        disposer.OnDisposal(() => View.Parent?.Remove(View));
        anchors?.Register(TutorialAnchorName, View.BubbleButton).AddTo(disposer);
        var blocker = new InputBlockerView();
        root.Layer(UiLayer.AboveTutorial).Add(blocker);
        disposer.OnDisposal(() => blocker.Parent?.Remove(blocker));

        station.IsInCameraProximity.Subscribe(near => View.ScaledUp = near).AddTo(disposer);
        cashFlow.WaterStationEfficiencyProvider.IsCityBottleneck.Subscribe(limited => View.ShowBottleneckNotification = limited)
            .AddTo(disposer);
        View.BubbleButton.OnButtonClicked.Subscribe(_ =>
        {
            blocker.Enabled = true;
            camera.MoveTo(station.FocusPoint.Position, config.CameraMovementSpeed, config.CameraMovementEase)
                .Then(() => blocker.Enabled = false, _ => blocker.Enabled = false);
        }).AddTo(disposer);
    }

    /// <summary>The name under which the bubble's button is offered to the tutorials.</summary>
    public const string TutorialAnchorName = "_tutorialAnchorWaterStationBubble";

    public WaterStationBubbleView View { get; }

    private static string Label(ILocalizationService localization) => localization.Translate(Term);

    private const string Term = "WaterStationBubble";
}
