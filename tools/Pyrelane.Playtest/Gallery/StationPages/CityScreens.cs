/*
 * Fills panel views with translated texts and fixed sample values, so each picture shows a chosen
 * state without asking a controller for it. FilledPanelScreen supplies the text lookup for the
 * page's language, and each Prepare writes straight into the view it is given. The city list
 * builds one option per sample row from the shipped city settings, and its German page reuses that
 * path with another language code.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Playtest.Gallery.FeaturePages;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>A panel view filled as its controller would fill it, in one of the shipped languages.</summary>
public abstract class FilledPanelScreen<T>(string languageCode) : PanelScreen<T>(languageCode)
    where T : PanelView, new()
{
    /// <summary>
    /// Built from the same language code the base receives, so both agree. As an initializer it
    /// runs before the base constructor.
    /// </summary>
    protected GalleryTexts Texts { get; } = new(languageCode);

    /// <summary>
    /// A term without a translation comes back as its own key, so callers get no null and the gap
    /// shows in the picture.
    /// </summary>
    protected string Text(string term) => Texts.GetTranslation(term) ?? term;
}

/// <summary>
/// The city list in the first city under the week's event, not yet joined, with the capital bought and away past its idle maximum, and the desert still to buy.
/// </summary>
public class CitySelectionPanelScreen(string languageCode = "en") : FilledPanelScreen<CitySelectionPanelView>(languageCode)
{
    protected override void Prepare(CitySelectionPanelView view)
    {
        // Text is passed along as the lookup, which keeps the event group in the page's language.
        EventCityScreens.FillRunningEventGroup(view.EventGroupView, view.EventBadgesGroupView, Text);
        var config = CityConfig.Shipped();
        (CityId City, CityState State, string Cash)[] options =
        [
            (CityId.IdleCity, CityState.Active, "1.25M"),
            (CityId.CapitalCity, CityState.Unlocked, "18.4K"),
            (CityId.DesertCity, CityState.Locked, string.Empty),
            (CityId.ComingSoon, CityState.ComingSoon, string.Empty),
        ];
        foreach (var (city, state, cash) in options)
        {
            // The cast is needed for the name, description and sprite keys read below. It runs for
            // each row, so the shipped config must hold a CitySettings for ComingSoon too.
            var settings = (CitySettings)config.GetSettings(city);
            var option = new CitySelectionOptionView { State = state };
            option.NameText.Text = Text(settings.NameTermKey);
            option.DescriptionText.Text = Text(settings.DescriptionTermKey);
            option.CityIcon.Sprite = Icons.Get(settings.IconSprite);
            option.CashIcon.Sprite = Icons.Get(settings.CashSprite);
            option.CashText.Text = cash;
            option.UnlockButton.LabelText = Text("CityUnlock");
            option.UnlockButton.Interactable = false;
            option.SwitchButton.LabelText = Text("CitySwitch");
            option.ActiveText.Text = Text("CityActive");
            var capital = InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0);
            // The 18.4K repeats the capital's sample cash above. Against 40M it is far too little,
            // which agrees with the unlock button being disabled. Each option gets this text,
            // whatever its state.
            option.CostText.Text = $"{capital}18.4K/{capital}40M";
            var selection = CitySelectionConfig.Shipped();
            // The idle cash widget follows the state: the active city is running and hides its
            // offline time, an unlocked one has stopped at its maximum after 2h, and the locked
            // and coming-soon cities hide the widget's groups.
            if (state == CityState.Active)
            {
                option.IdleCashWidgetView.OfflineTimeGroup.Visible = false;
                option.IdleCashWidgetView.SetStatus(Text("IdleCashLiveStatus"), selection.RunningColor, selection.RunningIcon);
            }
            else if (state == CityState.Unlocked)
            {
                option.IdleCashWidgetView.SetOfflineTime($"2h ({Text("Max")})", selection.WarningColor);
                option.IdleCashWidgetView.SetStatus(Text("IdleCashStoppedStatus"), selection.WarningColor, selection.WarningIcon);
            }
            else
            {
                option.IdleCashWidgetView.ShowGroups(false);
            }

            view.LocationGroupView.OptionParent.Add(option);
        }
    }
}

/// <summary>The city list in German, whose words run longer.</summary>
public sealed class CitySelectionPanelGermanScreen() : CitySelectionPanelScreen("de");

/// <summary>The congratulation on arriving in a newly bought city.</summary>
public sealed class CityUnlockedPanelScreen() : FilledPanelScreen<CityUnlockedPanelView>("en")
{
    /// <summary>
    /// The translated city name fills the placeholder in the sentence. If the sentence had no
    /// translation, its key has no placeholder and would appear alone, without the city.
    /// </summary>
    protected override void Prepare(CityUnlockedPanelView view) =>
        view.Description.Text = string.Format(Texts.CurrentCulture, Text("YouUnlockedXFireStation"), Text("CityCapitalCityName"));
}

/// <summary>A gem reward on its feedback panel.</summary>
public sealed class GameItemFeedbackPanelScreen() : FilledPanelScreen<GameItemFeedbackPanelView>("en")
{
    protected override void Prepare(GameItemFeedbackPanelView view)
    {
        view.Header.Text = Text("Reward");
        view.Description.Text = InLineSprite.Get(InlineSpriteTag.Gem, 0) + "250";
        // The hue comes from the shipped item config; only the alpha is chosen here.
        view.Glow.Color = GameItemsConfig.Shipped().GetGlowColor(Game.Items.GameItemType.Gems).WithAlpha(150);
    }
}
