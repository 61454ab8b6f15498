using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>Shows the city button for the life of the level and opens the city selection from it.</summary>
public sealed class CitySelectionButtonController
{
    public CitySelectionButtonController(
        CitySelectionButtonView view, IOpenPanelService panels, ILocalizationService localization, IDisposer disposer)
    {
        view.Visible = true;
        disposer.OnDisposal(() => view.Visible = false);
        view.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel(typeof(CitySelectionPanelView))).AddTo(disposer);
        localization.CurrentLanguageCode
            .Subscribe(_ => view.Button.LabelText = localization.Translate("CitySelectionButton"))
            .AddTo(disposer);
    }
}
