using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.StandIns.Ads;

/// <summary>
/// The local ad network's own diagnostic screen, as the mediation service's debugger shows its ad units: the unit, whether
/// an ad is loaded, the last load's result, what the network was told to do wrong, and what an ad pays.
/// </summary>
public sealed class MediationDiagnosticsView : Element
{
    public MediationDiagnosticsView()
    {
        Name = "MediationDiagnostics";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        CloseButton = Kit.Button("Close", ButtonLook.Primary);
        var card = Kit.Dialog("Mediation diagnostics",
            Kit.Caption("Stand-in for the mediation service's debugger: no ad network is reached"),
            Line("Ad unit", AdUnit),
            Line("Loaded", Loaded),
            Line("Last load", LastLoad),
            Line("Failure mode", FailureMode),
            Line("Revenue", Revenue),
            CloseButton);
        card.CloseButton.Visible = false;
        Add(Kit.Dimmer(), card);
    }

    public Label AdUnit { get; } = Kit.Text(string.Empty, TextLooks.Figure);

    public Label Loaded { get; } = Kit.Text(string.Empty, TextLooks.Figure);

    public Label LastLoad { get; } = Kit.Text(string.Empty, TextLooks.Figure);

    public Label FailureMode { get; } = Kit.Text(string.Empty, TextLooks.Figure);

    public Label Revenue { get; } = Kit.Text(string.Empty, TextLooks.Figure);

    public KitButton CloseButton { get; }

    private static Element Line(string name, Label value) => Kit.Row(Kit.Paragraph(name).Grow(), value);
}
