using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.VarnwickPerks.Views;
using Pyrelane.StandIns.Browser;

namespace Pyrelane.Playtest.Pace;

/// <summary>
/// The partner's offer as the pace player meets it: it closes the first widget, links from the bubble at its next
/// sitting and closes the partner's page. It counts the widgets of each sitting and anything of the offer seen after
/// the link.
/// </summary>
public sealed class PacePartnerOffer(GameDriver game)
{
    private readonly Dictionary<int, int> _widgets = [];
    private bool _widgetWasShown;
    private int? _firstWidgetSitting;
    private int? _linkedSitting;
    private int _shownAfterLink;
    private int _lastSeenAfterLink = -1;
    private bool _coverNoted;

    /// <summary>One look at the screen in <paramref name="sitting"/>; true when it pressed something.</summary>
    public bool Follow(int sitting, double playSeconds, Action<string> write)
    {
        if (game.Host.SceneScope((int)SceneIndex.GameRoot) is not { } root)
            return false;
        if (game.Interface.ShownElements().OfType<PartnerPageView>().FirstOrDefault() is { } page)
        {
            game.Click(page.CloseButton);
            return true;
        }

        var widget = root.Resolve<VarnwickPerksPopupPanel>().Widget;
        var bubble = game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().FirstOrDefault();
        var widgetShown = widget.Root.Visible;
        if (widgetShown && !_widgetWasShown)
        {
            _widgets[sitting] = _widgets.GetValueOrDefault(sitting) + 1;
            _firstWidgetSitting ??= sitting;
        }

        _widgetWasShown = widgetShown;
        if (_linkedSitting is not null)
        {
            if ((widgetShown || bubble is not null) && _lastSeenAfterLink != sitting)
            {
                _shownAfterLink++;
                _lastSeenAfterLink = sitting;
            }

            return false;
        }

        if (widgetShown)
        {
            // The widget takes a moment to rise; its cross is pressed once it stands still.
            game.Advance(TimeSpan.FromSeconds(1));
            // A lesson of the moment may hold the cross back; the next look tries again.
            if (!widget.CloseButton.IsShown)
                return false;
            game.Click(widget.CloseButton);
            write($"   {playSeconds / 60:0} min closed the partner's widget");
            return true;
        }

        if (bubble is null || _firstWidgetSitting is not { } first || sitting <= first)
            return false;
        try
        {
            game.Click(bubble.Button);
        }
        catch (DriverException covered)
        {
            // Something of the moment lies over the bubble (a task's card as it is claimed); the next look tries again.
            if (!_coverNoted)
            {
                var open = string.Join(", ", root.Resolve<IOpenedPanelProvider>().OpenPanels.Select(static p => p.GetType().Name));
                write($"   {playSeconds / 60:0} min the bubble could not be pressed yet: {covered.Message} (open: {(open.Length == 0 ? "no panel" : open)})");
            }

            _coverNoted = true;
            return false;
        }

        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(root.Resolve<VarnwickPerksPopupPanel>().Explainer.Link);
        game.Frames(2);
        if (game.Host.Project.Resolve<StandInBrowser>().Opened.Count > 0)
        {
            _linkedSitting = sitting;
            write($"   {playSeconds / 60:0} min linked the partner's account from the bubble");
        }

        return true;
    }

    public IEnumerable<string> SummaryLines()
    {
        yield return $"partner_widgets {_widgets.Values.Sum()} in {_widgets.Count} sittings, at most {(_widgets.Count == 0 ? 0 : _widgets.Values.Max())} in one";
        yield return $"partner_linked_sitting {(_linkedSitting is { } s ? s.ToString(CultureInfo.InvariantCulture) : "never")}";
        yield return $"partner_shown_after_link {_shownAfterLink}";
    }
}
