/*
 * Binds one item to the shared card view: the constructor fills the fixed parts, ties the texts
 * and the button to the item's and the language's streams, then adds a row for each stat booster
 * that should show. A press runs the other way through OnClick, which asks the upgrade model to
 * act and leaves the redraw to those same streams. Subscriptions and stat rows hang on the
 * disposer passed in, so it must be disposed before another card binds the same view, or two items
 * would write to it.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>
/// The card of the selected item: its name, level and what still blocks it, how it changes the station's stats now and
/// at its next level, and the one button that buys or upgrades it. A card lives until the next selection. The button
/// is shared by every card: when what it spends changes (from cash to an item's gem price), it takes no press for a
/// moment, and gems go only after the gem-spend question.
/// </summary>
public sealed class SelectedItemController
{
    private readonly SelectedItemView _view;
    private readonly IUpgradeableItem _item;
    private readonly IGameTimeModel _gameTime;
    private readonly IFireStationStatsModel _stats;
    private readonly IStatSettingsProvider _statSettings;
    private readonly PanelViewPool<StatDescriptionItemView> _statRows;
    private readonly ILocalizationService _localization;
    private readonly IDisposer _disposer;
    private readonly string _currencyInLineSprite;
    /// <summary>
    /// Null when the caller passes no shop; a press that would open it then does nothing.
    /// </summary>
    private readonly IShopModel<ShopPanelView>? _shop;
    /// <summary>
    /// Null when the caller passes none; a gem purchase then goes straight to the upgrade in
    /// OnClick.
    /// </summary>
    private readonly IGenericPurchaseConfirmationModel? _gemSpends;
    private readonly IAreaInfoPanelConfig _config;
    private readonly AreaItemSettings _settings;

    public SelectedItemController(
        SelectedItemView view, IUpgradeableItem item, IPreviousUnlockedItemRequirement previous, Func<IUpgradeableItem, int> positionOf,
        int sameTypeCount, IAreaInfoPanelConfig config, IStatSettingsProvider statSettings, PanelViewPool<StatDescriptionItemView> statRows,
        ILocalizationService localization, ICityVisualResourcesProvider cityVisuals, IGameTimeModel gameTime,
        IFireStationStatsModelPool statsPool, IDisposer disposer, IShopModel<ShopPanelView>? shop = null,
        IGenericPurchaseConfirmationModel? gemSpends = null)
    {
        _shop = shop;
        _gemSpends = gemSpends;
        _config = config;
        _view = view;
        _item = item;
        _gameTime = gameTime;
        _statSettings = statSettings;
        _statRows = statRows;
        _localization = localization;
        _disposer = disposer;
        _stats = statsPool.GetStatsModel(item.AreaId.FireStationId);
        // Resolved once per card, so the button text reuses it on each change. A currency other
        // than gems or cash throws here.
        _currencyInLineSprite = GetCurrencyInLineSprite(item.UpgradeModel.PurchaseCurrency, cityVisuals);
        // A missing entry throws before the first subscription is made, so a failed card leaves no
        // handlers on the view.
        var settings = config.GetItemSettings(item.AreaId.AreaType, item.ItemType)
            .ValueOr(() => throw new KeyNotFoundException($"No item settings for {item.AreaId.AreaType} item type {item.ItemType}"));
        _settings = settings;
        view.IconSprite = settings.IconSprite;
        view.IsPremium = item.IsPremium;
        var required = item.UpgradeModel.AreaLevelRequirement.ToString(CultureInfo.InvariantCulture);
        var upgrade = item.UpgradeModel;
        var level = item.LevelModel;

        // These texts are written only here, so that a language change rewrites them together from
        // their keys.
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            var name = config.Translate(settings.NameLocaKey);
            // The number tells items of one kind apart: with sameTypeCount 3 and position 2 the
            // translated name is followed by 2, while a single item keeps the bare name.
            view.Name = sameTypeCount > 1 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, positionOf(item)) : name;
            view.Description.Text = config.Translate(settings.DescriptionKey);
            view.AreaLevelRequirement.Text = PanelText.Lock + " " + string.Format(
                CultureInfo.InvariantCulture, config.Translate("AreaPanel.ExpandAreaToLevel"), config.GetAreaName(item.AreaId.AreaType, false), required,
                config.Translate("AreaPanel.Tab.Expand"));
            // Without a previous item the requirement text is left untouched. Missing settings for
            // that other item give an empty name here rather than the exception thrown for the
            // card's own item.
            previous.Item.IfPresent(other =>
            {
                var otherName = config.GetItemSettings(other.AreaId.AreaType, other.ItemType).FirstOrDefault() is { } found
                    ? config.Translate(found.NameLocaKey)
                    : string.Empty;
                view.PreviousUnlockedItemRequirement.Text = PanelText.Lock + " " + ParamLocalization.UnlockXFirst(
                    string.Format(CultureInfo.InvariantCulture, "{0} {1}", otherName, previous.ItemPosition));
            });
        }).AddTo(disposer);

        upgrade.AreaLevelRequirementReached.CombineLatest(upgrade.PreviousRequiredItemUnlocked, (a, p) => (a, p))
            .Subscribe(e => view.SetLocked(e.a, e.p)).AddTo(disposer);
        // Level 0 means not bought yet, so the card shows no level text.
        level.Level.WithLanguage(localization)
            .Subscribe(l => view.Level = l == 0 ? string.Empty : ParamLocalization.LevelX(l)).AddTo(disposer);
        // CombineLatest waits until each source has a value, so the button's text and action are
        // first set with the unlocked state, cost and maximum all known.
        level.Unlocked.WithLanguage(localization).CombineLatest(upgrade.Cost, level.IsMaxLevel, (u, c, m) => (u, c, m))
            .Subscribe(e =>
            {
                view.ButtonText = ButtonText(e.u, e.c, e.m, config);
                // The gem action carries the price and the cash one does not: a cost going from 50
                // to 60 changes "gems 50" to "gems 60", while a rising cash cost leaves "cash" as
                // it is. The invariant culture keeps the string the same on every device.
                view.Button.Action = upgrade.PurchaseCurrency == CurrencyType.Gems
                    ? "gems " + e.c.ToString(CultureInfo.InvariantCulture)
                    : "cash";
            }).AddTo(disposer);
        // A premium item short of gems stays pressable, which is how a press can reach the shop
        // branch of OnClick.
        upgrade.CanUpgrade.CombineLatest(level.IsMaxLevel, (c, m) => (c, m))
            .Subscribe(e => view.Button.Interactable = GetIsItemInteractable(e.c, e.m)).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => OnClick()).AddTo(disposer);
        SetupStatInfo(item.GetStatBoosters());
    }

    /// <summary>Gems show the gem; cash the current city's cash.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Any other currency.</exception>
    public static string GetCurrencyInLineSprite(CurrencyType currencyType, ICityVisualResourcesProvider cityVisuals) => currencyType switch
    {
        CurrencyType.Gems => PanelText.Gem,
        CurrencyType.Cash => cityVisuals.GetCurrentCashInlineSprite(),
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, "No inline sprite for this currency"),
    };

    /// <summary>
    /// The maximum is tested first, so a fully upgraded item shows no cost. Otherwise the label and
    /// the price take two lines, with the currency sprite directly before the shortened cost.
    /// </summary>
    private string ButtonText(bool unlocked, double cost, bool isMaxLevel, IAreaInfoPanelConfig config) => isMaxLevel
        ? config.Translate("AreaPanel.MaxLevel")
        : config.Translate(unlocked ? "AreaPanel.Upgrade" : "AreaPanel.Buy") + "\n" + _currencyInLineSprite + NumberFormatter.MinifyFormat(cost);

    /// <summary>Cash items are pressable when they can be bought; premium ones also when only the gems are short.</summary>
    public bool GetIsItemInteractable(bool canUpgrade, bool isMaxLevel) =>
        canUpgrade || (_item.IsPremium && !isMaxLevel && _item.UpgradeModel.AllUnlockRequirementsReached.Value);

    /// <summary>
    /// Buys the next level, for gems once the question is answered; a premium item short of gems opens the shop at the
    /// gems instead.
    /// </summary>
    private void OnClick()
    {
        var upgrade = _item.UpgradeModel;
        // The branch order matters: an affordable gem purchase must be caught before the plain
        // upgrade below, which spends without asking.
        if (upgrade.CanUpgrade.Value && upgrade.PurchaseCurrency == CurrencyType.Gems && _gemSpends is { } gemSpends)
        {
            var description = _localization.Format("DoYouWantToBuyThisItemAndReceiveX", _config.Translate(_settings.NameLocaKey));
            // The question gets the cost as it stands at the press, but CanUpgrade as a live
            // stream. Its failure handler is empty, so a question that ends that way changes
            // nothing.
            gemSpends.ConfirmGemSpend(new GenericPurchaseConfirmationDto(_settings.IconSprite, description, upgrade.Cost.Value, upgrade.CanUpgrade))
                .Then(_ =>
                {
                    // The answer comes later than the press, and the gems or the requirements may
                    // have changed meanwhile, so the condition is read again before spending.
                    if (upgrade.CanUpgrade.Value)
                        upgrade.Upgrade();
                }, static _ => { });
        }
        else if (upgrade.CanUpgrade.Value)
            upgrade.Upgrade();
        else if (!_item.UpgradeModel.HasEnoughCurrency.Value)
            _shop?.OpenAt(ShopSection.Gems);
    }

    /// <summary>
    /// Adds one row per booster whose stat is set to show and keeps it current through
    /// SetStatValue. The layout is marked dirty once after the loop; later on only a row that
    /// appears or disappears marks it again.
    /// </summary>
    private void SetupStatInfo(IEnumerable<IStatBooster> boosters)
    {
        foreach (var booster in boosters)
        {
            if (!_statSettings.GetShouldShow(booster.StatType))
                continue;
            var row = _statRows.Spawn(_disposer);
            _view.StatsLayout.Add(row.Root);
            row.IconSprite = _statSettings.GetSprite(booster.StatType);
            var showAs = _statSettings.ShowAs(booster.StatType);
            var stat = _stats.GetStat(booster.StatType);
            // The lasting value: the lesson's speed-up passes, and the panel shows the times a player will live with.
            booster.CurrentValue.CombineLatest(booster.NextLevelValue, stat.LastingValue, (c, n, a) => (c, n, a))
                .WithLanguage(_localization)
                .Subscribe(e => SetStatValue(e.c, e.n, e.a, booster, stat, row, showAs))
                .AddTo(_disposer);
        }

        _view.MarkStatsLayoutDirty();
    }

    /// <summary>
    /// Runs again whenever the boost, the next level's boost, the station's stat or the language
    /// changes, and rebuilds the whole text each time.
    /// </summary>
    private void SetStatValue(
        double currentBoost, double nextBoost, double actualStat, IStatBooster booster, IStat stat, StatDescriptionItemView row, CombineMethod showAs)
    {
        // Global shows the station's stat as it is; the item's own boost is held per game hour and
        // is converted to a real minute.
        var shown = showAs == CombineMethod.Global ? actualStat : _gameTime.ConvertValuePerGameHourToPerRealMinute(currentBoost);
        var text = booster.StatType.GetValueType().WithUnit(NumberFormatter.MinifyFormat(shown));
        // A boost going from 10 to 15 gives a delta of 5. ApplyVirtual works out the stat with
        // that 5 added under the booster's modifier type, and subtracting the actual stat leaves
        // the change in the stat itself, which can differ from 5.
        var delta = nextBoost - currentBoost;
        if (!AlmostEqual(delta, 0))
            text += GetDeltaDescription(stat.ApplyVirtual(delta, booster.StatModType) - actualStat, booster.StatType);
        row.Text = text;
        // A row shows if the item adds something now or will at the next level: 0 to 5 shows, 5 to
        // 5 shows without a delta, and 0 to 0 is hidden.
        var visible = !AlmostEqual(currentBoost, 0) || !AlmostEqual(nextBoost, currentBoost);
        // The layout is only touched when visibility flips, so frequent value changes cost no new
        // arrangement.
        if (visible != row.Visible)
        {
            row.Visible = visible;
            _view.MarkStatsLayoutDirty();
        }
    }

    /// <summary>What the next level changes, in green: durations with two decimals and their own sign.</summary>
    public string GetDeltaDescription(double deltaStat, StatType statType)
    {
        var valueType = statType.GetValueType();
        string text;
        // Passive income is converted to a real minute, like the item's own figure in
        // SetStatValue, so that both numbers share a unit. The leading space in each branch
        // separates the delta from the figure it is appended to.
        if (statType == StatType.ItemsPassiveIncome)
            text = " +" + valueType.WithUnit(NumberFormatter.MinifyFormat(_gameTime.ConvertValuePerGameHourToPerRealMinute(deltaStat)));
        else if (valueType == StatValueType.Duration)
            text = " " + valueType.WithUnit(NumberFormatter.Fixed(deltaStat, 2));
        else
            text = " +" + valueType.WithUnit(NumberFormatter.MinifyFormat(deltaStat));
        return PanelText.Colored(text, UiColor.Green);
    }

    /// <summary>
    /// The tolerance grows with the larger value but has a floor of 1e-15: around 1,000,000 it is
    /// 1e-9, and compared with 0 the floor decides, so rounding noise does not count as a change.
    /// </summary>
    private static bool AlmostEqual(double a, double b) =>
        Math.Abs(a - b) <= Math.Max(1e-15, 1e-15 * Math.Max(Math.Abs(a), Math.Abs(b)));
}
