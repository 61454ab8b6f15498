/*
 * Lays out a fixed-height scrolling list in a bottom sheet above a dimming cover, and hands both
 * to the sliding style together with the sheet's close button. Entries come in through AddBadge.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The badges of every event the player could take part in, latest first, scrolling when long.</summary>
public sealed class BadgeCollectionPanelView : PanelView
{
    public BadgeCollectionPanelView()
    {
        var cover = Kit.Dimmer();
        var list = Kit.List();
        list.Height = Sizes.SheetListHeight;
        BadgesParent = list.Content;
        var sheet = Kit.BottomSheet(string.Empty, list);
        sheet.Name = "BadgeCollection";
        Term(sheet.TitleLabel, "EventBadgeCollectionTitle");
        Add(cover, sheet);
        Style = new SlideFromBottomPanelView(this, sheet, sheet.CloseButton, cover);
    }

    public Element BadgesParent { get; }

    public void AddBadge(EventBadgeView badge)
    {
        ArgumentNullException.ThrowIfNull(badge);
        // Pooled entries can still hang under an earlier parent, so the entry is detached before
        // it joins this list.
        badge.Parent?.Remove(badge);
        BadgesParent.Add(badge);
    }
}
