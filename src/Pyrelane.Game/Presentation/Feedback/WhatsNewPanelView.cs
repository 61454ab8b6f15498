/*
 * Builds a dialog over a dimming cover and shows one child of its page column at a time. Both
 * arrows call ShowPage with a step from _page, and ShowPage toggles the children's visibility. The
 * pages are added to UpdatesScrollContent from outside and nothing here hides them on arrival, so
 * ShowPage has to run once they are in.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The release notes not seen yet, one page per release, paged with the arrows when there are several.</summary>
public sealed class WhatsNewPanelView : PanelView
{
    private int _page;

    public WhatsNewPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        UpdatesScrollContent = new Element { Name = "Pages", Fit = Fit.Height, Layout = StackLayout.Column() };
        ScrollLeftButton = Kit.RoundButton(IconName.Back, ButtonLook.Secondary);
        ScrollRightButton = Kit.RoundButton(IconName.Back, ButtonLook.Secondary);
        // A scale of -1 across mirrors the back icon, so the same drawing points right.
        ScrollRightButton.Content.Scale = new System.Numerics.Vector2(-1, 1);
        OkButton = Kit.Button(string.Empty, ButtonLook.Primary);
        var dialog = Kit.Dialog(string.Empty, UpdatesScrollContent, Kit.Row(ScrollLeftButton, OkButton.Grow(), ScrollRightButton));
        dialog.Name = "WhatsNewDialog";
        Term(dialog.TitleLabel, "WhatsNewTitle");
        if (OkButton.Label is { } ok)
            Term(ok, "Ok");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
        ScrollLeftButton.OnButtonClicked.Subscribe(_ => ShowPage(_page - 1));
        ScrollRightButton.OnButtonClicked.Subscribe(_ => ShowPage(_page + 1));
    }

    /// <summary>The parent of the pages.</summary>
    public Element UpdatesScrollContent { get; }

    public KitButton ScrollLeftButton { get; }

    public KitButton ScrollRightButton { get; }

    public KitButton OkButton { get; }

    public bool ScrollButtonsActive
    {
        set => ScrollLeftButton.Visible = ScrollRightButton.Visible = value;
    }

    /// <summary>The page shown, from 0.</summary>
    public int Page => _page;

    /// <summary>Shows one page, wrapping round at either end.</summary>
    public void ShowPage(int page)
    {
        var pages = UpdatesScrollContent.Children;
        // Leaves before the remainder below would divide by zero; _page keeps its value.
        if (pages.Count == 0)
            return;
        // The remainder keeps the sign of a negative page, hence the added count: of 3 pages, -1
        // gives -1, then 2, the last page, while 3 gives 0.
        _page = ((page % pages.Count) + pages.Count) % pages.Count;
        for (var i = 0; i < pages.Count; i++)
            pages[i].Visible = i == _page;
    }
}
