using System.Collections.Specialized;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Browser;

/// <summary>
/// The partner's account-link page as the stand-in draws it: that nothing was sent, the path asked for and the values
/// the game put into the address, each by its name.
/// </summary>
public sealed class PartnerPageView : Element
{
    /// <summary>The query keys that carry the game's values; the campaign keys are fixed and not shown.</summary>
    public static readonly IReadOnlyList<string> ValueKeys = ["click_id", "sub2", "gaid", "idfa", "asid", "idfv", "afid"];

    public PartnerPageView(string path, NameValueCollection query)
    {
        Name = "PartnerPage";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        CloseButton = Kit.Button("OK", ButtonLook.Primary);
        var lines = ValueKeys.Where(key => query[key] is not null).Select(key => Line(key + ":", query[key]!)).ToArray();
        var card = Kit.Dialog("Pennyglade",
            Kit.CardColumn(Kit.Paragraph("Stand-in for the partner's account-link page: nothing was sent")),
            Line("Path:", path),
            Kit.Column(lines),
            CloseButton);
        card.Name = "PartnerPageCard";
        card.CloseButton.Visible = false;
        Add(Kit.Dimmer(), card);
    }

    public KitButton CloseButton { get; }

    private static Element Line(string name, string value) =>
        Kit.Row(Kit.Paragraph(name).Grow(), Kit.Text(value, TextLooks.Figure));
}
