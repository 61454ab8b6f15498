using System.Web;
using Pyrelane.Engine.Interface;
using Pyrelane.Services.Privacy;

namespace Pyrelane.StandIns.Browser;

/// <summary>
/// Opens no program for a link: it records the address and shows it on the stand-ins' layer. The partner's
/// account-link page gets a page of its own that shows what it received; every other address goes to
/// <paramref name="otherPages"/>. It can be told to fail, and then the open raises as a system that cannot open links
/// does.
/// </summary>
public sealed class WebBrowserStandIn(InterfaceRoot root, IWebBrowser otherPages) : IWebBrowser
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
        if (!string.Equals(address.Host, PartnerHost, StringComparison.OrdinalIgnoreCase))
        {
            otherPages.Open(address);
            return;
        }

        var page = new PartnerPageView(address.AbsolutePath, HttpUtility.ParseQueryString(address.Query));
        page.CloseButton.OnButtonClicked.Subscribe(_ => page.Parent?.Remove(page));
        root.Layer(UiLayer.StandInDialogs).Add(page);
    }
}
