using System.Globalization;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.StandIns.Store;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The project scope's store: the sandbox store with its ledger in the data folder, at the prices of the settings'
/// price culture (US dollars by default), and its dialog on the top layer.
/// </summary>
public sealed class StoreProjectInstaller(GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var culture = PriceCulture(ServiceSettings.Load(platform.DataFolder).StorePriceCulture);
        scope.BindMethod(s => new StoreStandIn(
            s.Resolve<FrameDriver>(), s.Resolve<IRandomProvider>(), platform.DataFolder, StorePriceList.Shipped, culture)).AsInterfacesAndSelf();
        scope.BindMethod(s => new StoreDialogPresenter(s.Resolve<StoreStandIn>(), s.Resolve<Engine.Interface.InterfaceRoot>(),
            s.Resolve<Services.Privacy.ITermLookup>().Get).AddTo(s.Resolve<IDisposer>())).AsSelf().NonLazy();
    }

    /// <summary>The culture named, or US English for a name that is empty or no culture's.</summary>
    public static CultureInfo PriceCulture(string? name)
    {
        try
        {
            return string.IsNullOrWhiteSpace(name) ? CultureInfo.GetCultureInfo("en-US") : CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
    }
}
