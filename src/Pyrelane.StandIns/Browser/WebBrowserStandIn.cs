using System.Web;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Services.Privacy;

namespace Pyrelane.StandIns.Browser;

/// <summary>
/// Opens no program for a link: it records the address and draws it on the stand-ins' layer. The partner's
/// account-link page gets a page of its own that shows what it received; every other address shows in a small card.
/// It can be told to fail, and then the open raises as a system that cannot open links does.
/// </summary>
public sealed class WebBrowserStandIn(InterfaceRoot root) : IWebBrowser
{
    /// <summary>The host of the partner's account-link page.</summary>
    public const string PartnerHost = "perks.varnwick.invalid";

    private readonly List<Uri> _opened = [];

    /// <summary>Every address opened, in order; failed opens are not among them.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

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
            : AddressCard(address);
        close.OnButtonClicked.Subscribe(_ => page.Parent?.Remove(page));
        root.Layer(UiLayer.StandInDialogs).Add(page);
    }

    private static (Element Page, ReactiveButton Close) PartnerPage(Uri address)
    {
        var page = new PartnerPageView(address.AbsolutePath, HttpUtility.ParseQueryString(address.Query));
        return (page, page.CloseButton);
    }

    private static (Element Page, ReactiveButton Close) AddressCard(Uri address)
    {
        var close = Kit.Button("OK", ButtonLook.Primary);
        var dialog = new Element { Name = "AddressDialog", Anchors = Anchors.Stretch, HitTest = HitTest.Block };
        var card = Kit.Dialog(address.Host, Kit.Paragraph(address.AbsoluteUri), close);
        card.CloseButton.Visible = false;
        dialog.Add(Kit.Dimmer(), card);
        return (dialog, close);
    }
}
