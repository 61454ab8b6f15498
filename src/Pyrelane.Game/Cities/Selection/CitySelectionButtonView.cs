using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Scopes;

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
