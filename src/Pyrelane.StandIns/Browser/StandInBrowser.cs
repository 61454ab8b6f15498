using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Services.Privacy;

namespace Pyrelane.StandIns.Browser;

/// <summary>
/// Opens a link as a page of its own on the stand-in layer, so no program is ever started for it: the page says that
/// it stands in for the web, shows what the game's own pages (privacy policy, terms, imprint) say, and names the
/// address. Its texts are looked up each time a page opens, so a change of language shows at once.
/// </summary>
public sealed class StandInBrowser(InterfaceRoot root, Func<string, string> term) : IWebBrowser
{
    public const string PageName = "StandInWebPage";

    public void Open(Uri address)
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
        close.OnButtonClicked.Subscribe(_ => dialog.Parent?.Remove(dialog));
        card.CloseButton.OnButtonClicked.Subscribe(_ => dialog.Parent?.Remove(dialog));
        root.Layer(UiLayer.StandInDialogs).Add(dialog);
    }
}
