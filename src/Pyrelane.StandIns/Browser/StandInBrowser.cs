using System.Web;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Services.Privacy;

namespace Pyrelane.StandIns.Browser;

/// <summary>
/// Opens a link as a page of its own on the stand-in layer, so no program is ever started for it: the page says that
/// it stands in for the web, shows what the game's own pages (privacy policy, terms, imprint) say, and names the
/// address; the partner's account-link page shows what it received. Its texts are looked up each time a page opens, so
/// a change of language shows at once. It records every address opened, and can be told to fail: then an open raises
/// as a system that cannot open links does.
/// </summary>
public sealed class StandInBrowser(InterfaceRoot root, Func<string, string> term) : IWebBrowser
{
    public const string PageName = "StandInWebPage";

    /// <summary>The host of the partner's account-link page.</summary>
    public const string PartnerHost = "perks.varnwick.invalid";

    private readonly List<Uri> _opened = [];

    /// <summary>Every address opened, in order; failed opens are not among them.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    private readonly List<Element> _pages = [];

    /// <summary>While true, every open raises.</summary>
    public bool Fails { get; set; }

    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (Fails)
            throw new InvalidOperationException("No browser could be started for the link");
        _opened.Add(address);
        var (page, close) = string.Equals(address.Host, PartnerHost, StringComparison.OrdinalIgnoreCase)
            ? PartnerPage(address)
            : GamePage(address);
        close.OnButtonClicked.Subscribe(_ => page.Parent?.Remove(page));
        root.Layer(UiLayer.StandInDialogs).Add(page);
        _pages.Add(page);
    }

    /// <summary>The back key: the page opened last that is still on screen closes, as its close button would close it.</summary>
    public bool Back()
    {
        _pages.RemoveAll(static p => p.Parent is null);
        if (_pages.Count == 0)
            return false;
        var page = _pages[^1];
        _pages.RemoveAt(_pages.Count - 1);
        page.Parent?.Remove(page);
        return true;
    }

    private static (Element Page, ReactiveButton Close) PartnerPage(Uri address)
    {
        var page = new PartnerPageView(address.AbsolutePath, HttpUtility.ParseQueryString(address.Query));
        return (page, page.CloseButton);
    }

    private (Element Page, ReactiveButton Close) GamePage(Uri address)
    {
        var page = StandInWebPages.Of(address);
        var close = Kit.Button(term(StandInWebPages.Terms.Close), ButtonLook.Primary);
        var card = Kit.Dialog(page.TitleTerm is { } title ? term(title) : address.Host,
            Kit.Caption(term(StandInWebPages.Terms.Notice)),
            Kit.CardColumn(Kit.Paragraph(term(page.BodyTerm))),
            Kit.Caption(address.AbsoluteUri),
            close);
        var dialog = new Element { Name = PageName, Anchors = Anchors.Stretch, HitTest = HitTest.Block };
        dialog.Add(Kit.Dimmer(), card);
        card.CloseButton.OnButtonClicked.Subscribe(_ => dialog.Parent?.Remove(dialog));
        return (dialog, close);
    }
}
