/*
 * Places a spacer ahead of the badges button in a row, which pushes the button to the far end;
 * CitySelectionEventBadgesGroupController supplies the click handling, the label text and the
 * visibility.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.EventCities.Selection;

/// <summary>The way to the badges of every event, beside the event group.</summary>
public sealed class CitySelectionEventBadgesGroupView : Element
{
    public CitySelectionEventBadgesGroupView()
    {
        Name = "EventBadges";
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        BadgesButton = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.BadgeGold);
        BadgesButton.Name = "Badges";
        Add(Kit.Spacer(), BadgesButton);
    }

    public KitButton BadgesButton { get; }

    public void SetVisible(bool visible) => Visible = visible;
}
