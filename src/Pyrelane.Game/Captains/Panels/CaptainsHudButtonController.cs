/*
 * Puts a captains button in the HUD and keeps its label and visibility in step with the language
 * and with ownership. The button exists from construction, but Initialize places and binds it and
 * is meant to run once, since a second run would double the subscriptions and each press would act
 * twice.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>The captains button in the HUD's right-hand column, shown once any card is owned; it opens the collection.</summary>
public sealed class CaptainsHudButtonController(
    HudView hud, ICaptainModelPool captains, IOpenPanelService panels, IEventBus events, ILocalizationService localization, IDisposer disposer)
    : IInitializable
{
    public const string AnchorName = "_tutorialAnchorCaptainsHudButton";

    public KitButton Button { get; } = Kit.HudButton(IconName.Chief, string.Empty);

    public void Initialize()
    {
        Button.Name = "CaptainsButton";
        hud.RightColumn.Add(Button);
        // A language without this term falls back to the English word, so the button is not left
        // blank.
        localization.CurrentLanguageCode.Subscribe(_ => Button.LabelText = localization.GetTranslation("CaptainCollection.Button") ?? "Captains")
            .AddTo(disposer);
        captains.AnyCaptainsOwned.Subscribe(owned => Button.Visible = owned).AddTo(disposer);
        Button.OnButtonClicked.Subscribe(_ =>
        {
            // The press is published before the panel is opened, so the event goes out ahead of
            // whatever the opening sets off.
            events.Publish(new HudButtonPressedEvent(HudButtonType.CaptainCollection));
            panels.OpenPanel<CaptainCollectionPanelView>();
        }).AddTo(disposer);
        // Takes the button out of the HUD with its owner; a button that has no parent any more is
        // skipped.
        disposer.OnDisposal(() => Button.Parent?.Remove(Button));
    }
}
