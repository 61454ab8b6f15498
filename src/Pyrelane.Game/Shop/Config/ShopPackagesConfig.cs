using Pyrelane.Game.Cities;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Shop.Followup;

namespace Pyrelane.Game.Shop.Config;

/// <summary>How each package looks in the shop and the rules it follows there, by package id.</summary>
public interface IShopPackagesConfig
{
    IReadOnlyList<ShopEventPackageSettings> ShopEventPackages { get; }

    IReadOnlyList<LimitedPurchasesIapPackageSettings> LimitedPurchasesIapPackageSettings { get; }

    IReadOnlyList<LimitedPurchasesIgpPackageSettings> LimitedPurchasesIgpPackageSettings { get; }

    bool TryGetIapOfferSettings(int iapId, out DefaultIapPackageSettings setting);

    bool TryGetGemsIapOfferSettings(int iapId, out IapPackageSettings setting);

    /// <summary>The themes of every sale that sells the real-money package, in list order.</summary>
    IReadOnlyList<ShopEventTheme> GetShopEventsByIapId(int iapId);

    /// <summary>The themes of every sale that sells the gem-priced package, in list order.</summary>
    IReadOnlyList<ShopEventTheme> GetShopEventsByIgpId(int igpId);

    /// <summary>The first sale's theme that sells the real-money package.</summary>
    bool TryGetShopEventByIapId(int iapId, out ShopEventTheme theme);

    bool TryGetDoubleGemsIapOfferSettingsByStandardGemsIapId(int standardIapId, out DoubleGemsIapOfferSettings setting);

    bool TryGetDoubleGemsIapOfferSettingsByDoubleGemsIapId(int doublePackIapId, out DoubleGemsIapOfferSettings setting);

    /// <summary>The look of an instant-cash card in the city; each city, and each event city's theme, has its own.</summary>
    bool TryGetInstantCashIgpOfferSettings(FullCityId city, int igpId, out InstantCashIgpPackageSettings setting);

    /// <summary>How a premium captain's package is sold; false for a package that sells no captain.</summary>
    bool TryGetCaptainIapOfferSettings(int iapId, out ICaptainIapPackageSettings settings);

    /// <summary>The card and rule of a follow-up offer; false for a package that is none.</summary>
    bool TryGetFollowupIapOfferSettings(int iapId, out IFollowupIapPackageSettings settings);

    /// <summary>The card and rule of a combo offer; false for a package that is none.</summary>
    bool TryGetComboOfferPackageSettings(int iapId, out ComboOfferPackageSettings setting);

    /// <summary>The old price, rule and countdown of a discounted offer; false for a package that is none.</summary>
    bool TryGetDiscountedOfferIapPackageSettings(int iapId, out DiscountedOfferIapPackageSettings settings);

    bool TryGetBoostIgpOfferSettings(int igpId, out BoostIgpPackageSettings settings);

    /// <summary>The first gem boost marked as the event boosts lesson's own.</summary>
    /// <exception cref="InvalidOperationException">No boost is marked so.</exception>
    int GetTutorialBoostIgpId();

    /// <summary>The first gem boost marked to give its place to the lesson's boost.</summary>
    /// <exception cref="InvalidOperationException">No boost is marked so.</exception>
    int GetTutorialBoostReplaceTargetIgpId();
}

/// <summary>
/// The packages' settings as shipped; each lookup's index is built once. Two entries for one package in one list fail
/// when that list is first read.
/// </summary>
public sealed class ShopPackagesConfig(
    IReadOnlyList<DefaultIapPackageSettings> iapPackageSettings, IReadOnlyList<IapPackageSettings> gemsIapPackageSettings,
    IReadOnlyList<ShopEventPackageSettings>? shopEventPackages = null,
    IReadOnlyList<LimitedPurchasesIapPackageSettings>? limitedPurchasesIapPackageSettings = null,
    IReadOnlyList<LimitedPurchasesIgpPackageSettings>? limitedPurchasesIgpPackageSettings = null,
    IReadOnlyList<DoubleGemsIapOfferSettings>? doubleGemsIapOfferSettings = null,
    IReadOnlyList<(FullCityId City, IReadOnlyList<InstantCashIgpPackageSettings> Packages)>? instantCashIgpPackageSettings = null,
    IReadOnlyList<CaptainIapPackageSettings>? captainsIapPackageSettings = null,
    IReadOnlyList<ComboOfferPackageSettings>? comboOfferPackageSettings = null,
    IReadOnlyList<DiscountedOfferIapPackageSettings>? discountedOfferIapPackageSettings = null,
    IReadOnlyList<BoostIgpPackageSettings>? boostIgpPackageSettings = null,
    IReadOnlyList<FollowupIapPackageSettings>? followupIapPackageSettings = null)
    : IShopPackagesConfig
{
    private readonly Dictionary<(FullCityId, int), InstantCashIgpPackageSettings> _instantCash =
        (instantCashIgpPackageSettings ?? []).SelectMany(static c => c.Packages.Select(p => (Key: (c.City, p.IgpId), Setting: p)))
        .ToDictionary(static e => e.Key, static e => e.Setting);

    private Dictionary<int, DefaultIapPackageSettings>? _default;
    private Dictionary<int, IapPackageSettings>? _gems;
    private Dictionary<int, DoubleGemsIapOfferSettings>? _doubleGems;
    private Dictionary<int, DoubleGemsIapOfferSettings>? _doublePacks;
    private Dictionary<int, CaptainIapPackageSettings>? _captains;
    private Dictionary<int, FollowupIapPackageSettings>? _followups;
    private Dictionary<int, ComboOfferPackageSettings>? _combos;
    private Dictionary<int, DiscountedOfferIapPackageSettings>? _discounted;

    private Dictionary<int, BoostIgpPackageSettings>? _boosts;

    public IReadOnlyList<DefaultIapPackageSettings> IapPackageSettings => iapPackageSettings;

    public IReadOnlyList<IapPackageSettings> GemsIapPackageSettings => gemsIapPackageSettings;

    public IReadOnlyList<ShopEventPackageSettings> ShopEventPackages { get; } = shopEventPackages ?? [];

    public IReadOnlyList<LimitedPurchasesIapPackageSettings> LimitedPurchasesIapPackageSettings { get; } =
        limitedPurchasesIapPackageSettings ?? [];

    public IReadOnlyList<LimitedPurchasesIgpPackageSettings> LimitedPurchasesIgpPackageSettings { get; } =
        limitedPurchasesIgpPackageSettings ?? [];

    public IReadOnlyList<DoubleGemsIapOfferSettings> DoubleGemsIapOfferSettings { get; } = doubleGemsIapOfferSettings ?? [];

    public bool TryGetIapOfferSettings(int iapId, out DefaultIapPackageSettings setting) =>
        (_default ??= iapPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out setting!);

    public bool TryGetGemsIapOfferSettings(int iapId, out IapPackageSettings setting) =>
        (_gems ??= gemsIapPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out setting!);

    public IReadOnlyList<ShopEventTheme> GetShopEventsByIapId(int iapId) =>
        [.. ShopEventPackages.Where(s => s.IapIds.Contains(iapId)).Select(static s => s.Theme)];

    public IReadOnlyList<ShopEventTheme> GetShopEventsByIgpId(int igpId) =>
        [.. ShopEventPackages.Where(s => s.IgpIds.Contains(igpId)).Select(static s => s.Theme)];

    public bool TryGetShopEventByIapId(int iapId, out ShopEventTheme theme)
    {
        var found = ShopEventPackages.FirstOrDefault(s => s.IapIds.Contains(iapId));
        theme = found?.Theme ?? default;
        return found is not null;
    }

    public bool TryGetDoubleGemsIapOfferSettingsByStandardGemsIapId(int standardIapId, out DoubleGemsIapOfferSettings setting) =>
        (_doubleGems ??= DoubleGemsIapOfferSettings.ToDictionary(static s => s.StandardIapId)).TryGetValue(standardIapId, out setting!);

    public bool TryGetDoubleGemsIapOfferSettingsByDoubleGemsIapId(int doublePackIapId, out DoubleGemsIapOfferSettings setting) =>
        (_doublePacks ??= DoubleGemsIapOfferSettings.ToDictionary(static s => s.DoublePackIapId)).TryGetValue(doublePackIapId, out setting!);

    public bool TryGetInstantCashIgpOfferSettings(FullCityId city, int igpId, out InstantCashIgpPackageSettings setting) =>
        _instantCash.TryGetValue((city, igpId), out setting!);

    public bool TryGetCaptainIapOfferSettings(int iapId, out ICaptainIapPackageSettings settings)
    {
        var found = (_captains ??= (captainsIapPackageSettings ?? []).ToDictionary(static s => s.IapId)).TryGetValue(iapId, out var captain);
        settings = captain!;
        return found;
    }

    public IReadOnlyList<FollowupIapPackageSettings> FollowupIapPackageSettings { get; } = followupIapPackageSettings ?? [];

    public bool TryGetFollowupIapOfferSettings(int iapId, out IFollowupIapPackageSettings settings)
    {
        var found = (_followups ??= FollowupIapPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out var followup);
        settings = followup!;
        return found;
    }

    public IReadOnlyList<ComboOfferPackageSettings> ComboOfferPackageSettings { get; } = comboOfferPackageSettings ?? [];

    public IReadOnlyList<DiscountedOfferIapPackageSettings> DiscountedOfferIapPackageSettings { get; } =
        discountedOfferIapPackageSettings ?? [];

    public bool TryGetComboOfferPackageSettings(int iapId, out ComboOfferPackageSettings setting) =>
        (_combos ??= ComboOfferPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out setting!);

    public bool TryGetDiscountedOfferIapPackageSettings(int iapId, out DiscountedOfferIapPackageSettings settings) =>
        (_discounted ??= DiscountedOfferIapPackageSettings.ToDictionary(static s => s.IapId)).TryGetValue(iapId, out settings!);

    public IReadOnlyList<BoostIgpPackageSettings> BoostIgpPackageSettings { get; } = boostIgpPackageSettings ?? [];

    public bool TryGetBoostIgpOfferSettings(int igpId, out BoostIgpPackageSettings settings) =>
        (_boosts ??= BoostIgpPackageSettings.ToDictionary(static s => s.IgpId)).TryGetValue(igpId, out settings!);

    public int GetTutorialBoostIgpId() =>
        BoostIgpPackageSettings.FirstOrDefault(static s => s.IsTutorialBoost)?.IgpId
        ?? throw new InvalidOperationException("No gem boost is marked as the event boosts lesson's boost");

    public int GetTutorialBoostReplaceTargetIgpId() =>
        BoostIgpPackageSettings.FirstOrDefault(static s => s.ShouldBeReplacedByTutorialBoost)?.IgpId
        ?? throw new InvalidOperationException("No gem boost is marked to give its place to the event boosts lesson's boost");
}
