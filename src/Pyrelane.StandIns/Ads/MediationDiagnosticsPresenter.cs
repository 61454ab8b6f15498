/*
 * Fills and opens one reused diagnostics view whenever the ad network raises DebuggerRequested,
 * and takes it off its layer on a close click or on Dispose. The figures are read at that moment,
 * so a load that ends later shows up at the next request.
 */
using System.Globalization;
using Pyrelane.Engine.Interface;

namespace Pyrelane.StandIns.Ads;

/// <summary>Shows the local ad network's diagnostic screen on the stand-ins' layer when the game asks for the debugger.</summary>
public sealed class MediationDiagnosticsPresenter : IDisposable
{
    private readonly MediationSdkStandIn _sdk;
    private readonly InterfaceRoot _root;
    private readonly IDisposable _close;

    public MediationDiagnosticsPresenter(MediationSdkStandIn sdk, InterfaceRoot root)
    {
        _sdk = sdk;
        _root = root;
        _close = View.CloseButton.OnButtonClicked.Subscribe(_ => View.Parent?.Remove(View));
        sdk.DebuggerRequested += Show;
    }

    public MediationDiagnosticsView View { get; } = new();

    public void Dispose()
    {
        _sdk.DebuggerRequested -= Show;
        _close.Dispose();
        View.Parent?.Remove(View);
    }

    private void Show()
    {
        var unit = _sdk.LastAdUnitId;
        View.AdUnit.Text = unit ?? "none asked for";
        // Reads "no" in AdExpired mode even while an ad is held, because IsRewardedAdReady checks
        // the mode too.
        View.Loaded.Text = unit is not null && _sdk.IsRewardedAdReady(unit) ? "yes" : "no";
        View.LastLoad.Text = _sdk.LastLoadResult ?? "none yet";
        View.FailureMode.Text = _sdk.Mode.ToString();
        // Keeps at most four decimals: 0.008 stays 0.008, while 0.00004 becomes 0.
        View.Revenue.Text = _sdk.Revenue.ToString("0.####", CultureInfo.InvariantCulture);
        var top = _root.Layer(UiLayer.StandInDialogs);
        top.Remove(View);
        top.Add(View);
    }
}
