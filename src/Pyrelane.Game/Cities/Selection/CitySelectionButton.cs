using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The city button at the bottom right of the screen, shown while a city is loaded.</summary>
public sealed class CitySelectionButtonView : Element, IDisposable
{
    public CitySelectionButtonView()
    {
        Name = "CitySelectionButton";
        Anchors = Anchors.Stretch;
        Visible = false;
        Button = Kit.HudButton(IconName.City, string.Empty).At(Anchors.BottomRight, -Sizes.ScreenMargin, -Sizes.ScreenMargin);
        Button.Name = "Cities";
        var safe = new SafeArea();
        safe.Add(Button);
        Add(safe);
    }

    public KitButton Button { get; }

    /// <summary>Where lessons point at the city button.</summary>
    public Element TutorialAnchorFireStationsSwitch => Button;

    /// <summary>Places the view on the HUD layer; the scope calls it once.</summary>
    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.Hud).Add(this);

    public void Dispose() => Parent?.Remove(this);
}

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
            .Subscribe(_ => view.Button.LabelText = localization.GetTranslation("CitySelectionButton") ?? "CitySelectionButton")
            .AddTo(disposer);
    }
}
