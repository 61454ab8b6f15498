using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App;

/// <summary>
/// Opens a link by showing its address in a small dialog on the top layer, so no program is ever started for it.
/// </summary>
public sealed class AddressDialogBrowser(InterfaceRoot root) : IWebBrowser
{
    public void Open(Uri address)
    {
        var close = Kit.Button("OK", ButtonLook.Primary);
        var dialog = new Element { Name = "AddressDialog", Anchors = Anchors.Stretch, HitTest = HitTest.Block };
        var card = Kit.Dialog(address.Host, Kit.Paragraph(address.AbsoluteUri), close);
        card.CloseButton.Visible = false;
        dialog.Add(Kit.Dimmer(), card);
        close.OnButtonClicked.Subscribe(_ => dialog.Parent?.Remove(dialog));
        root.Layer(UiLayer.StandInDialogs).Add(dialog);
    }
}
