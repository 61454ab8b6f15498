using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.FireEmergency.Hud;

/// <summary>
/// The fire-emergency bubble in the HUD's bubble column, shown once the player owns any captain card and marked
/// while a new day or a chest waits; it opens the fire-emergency panel. While a battle is open the city's HUD hides,
/// with the settings gear and the city button beside it.
/// </summary>
public sealed class FireEmergencyBubbleController(
    HudView hud, IFireEmergencyFeatureModel feature, ICaptainModelPool captains, IOpenPanelService panels, IEventBus events,
    ILocalizationService localization, IDisposer disposer, SettingsButtonController? settings = null,
    CitySelectionButtonView? cityButton = null) : IInitializable
{
    public KitButton Button { get; } = Kit.HudButton(IconName.BurningHouse, string.Empty);

    public Engine.Interface.Elements.Box NotificationMark { get; } = Kit.Badge("!");

    public void Initialize()
    {
        Button.Name = "FireEmergencyBubble";
        NotificationMark.Name = "FireEmergencyMark";
        NotificationMark.IgnoreLayout = true;
        NotificationMark.HitTest = Engine.Interface.Pointer.HitTest.None;
        Button.Add(NotificationMark.At(Engine.Interface.Arrangement.Anchors.TopRight, 0, 0));
        hud.BubbleGroup.Insert(0, Button);
        localization.CurrentLanguageCode.Subscribe(_ => Button.LabelText = localization.Translate("FireEmergencyBubble")).AddTo(disposer);
        captains.AnyCaptainsOwned.Subscribe(owned => Button.Visible = owned).AddTo(disposer);
        feature.HasUnseenContent.Subscribe(unseen => NotificationMark.Visible = unseen).AddTo(disposer);
        feature.IsInBattleContext.Subscribe(inBattle =>
        {
            hud.Visible = !inBattle;
            if (settings is not null)
                settings.View.Root.Visible = !inBattle;
            if (cityButton is not null)
                cityButton.Visible = !inBattle;
        }).AddTo(disposer);
        Button.OnButtonClicked.Subscribe(_ =>
        {
            events.Publish(new HudButtonPressedEvent(HudButtonType.FireEmergency));
            panels.OpenPanel<FireEmergencyPanelView>();
        }).AddTo(disposer);
        disposer.OnDisposal(() => Button.Parent?.Remove(Button));
    }
}
