namespace Pyrelane.Game.Shop.Config;

/// <summary>How each package looks in the shop and the rules it follows there, by package id.</summary>
public interface IShopPackagesConfig
{
    bool TryGetIapOfferSettings(int iapId, out DefaultIapPackageSettings setting);

    bool TryGetGemsIapOfferSettings(int iapId, out IapPackageSettings setting);
}

/// <summary>
/// The packages' settings as shipped; each lookup's index is built once. Two entries for one package in one list fail
/// when that list is first read.
/// </summary>
public sealed class ShopPackagesConfig(
    IReadOnlyList<DefaultIapPackageSettings> iapPackageSettings, IReadOnlyList<IapPackageSettings> gemsIapPackageSettings)
    : IShopPackagesConfig
{
    private Dictionary<int, DefaultIapPackageSettings>? _default;
    private Dictionary<int, IapPackageSettings>? _gems;

    public IReadOnlyList<DefaultIapPackageSettings> IapPackageSettings => iapPackageSettings;

    public IReadOnlyList<IapPackageSettings> GemsIapPackageSettings => gemsIapPackageSettings;

    public bool TryGetIapOfferSettings(int iapId, out DefaultIapPackageSettings setting) =>
        (_default ??= iapPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out setting!);

    public bool TryGetGemsIapOfferSettings(int iapId, out IapPackageSettings setting) =>
        (_gems ??= gemsIapPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out setting!);
}
