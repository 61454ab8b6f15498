/*
 * Fills the views that show a room's selected item, its staff and a timer's gem skip, and passes
 * button presses on to the models. A controller does its work in its constructor: it subscribes to
 * model values, joins them with the language so that texts are written again when it changes, and
 * ties the subscriptions to the disposer it is given. Nothing is polled, so a view changes when
 * one of its sources emits. SelectedItemController serves one item, while
 * StaffHiringSectionController follows the panel's selection by resetting a nested lifecycle.
 * PanelText supplies the colours, sprites and durations the texts are built from.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>Rich-text pieces the panels write.</summary>
public static class PanelText
{
    /// <summary>
    /// Writes the colour as six upper-case hex digits and drops its alpha: red 0, green 128, blue
    /// 255 gives #0080FF. The text goes in unescaped, so tags inside it stay tags.
    /// </summary>
    public static string Colored(string text, SKColor color) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}>{text}</color>");

    public static string Gem => InLineSprite.Get(InlineSpriteTag.Gem, 0);

    public static string Lock => InLineSprite.Get(InlineSpriteTag.Lock, 0);

    public static string LevelUpArrow => InLineSprite.Get(InlineSpriteTag.LevelUpArrow, 0);

    /// <summary>A duration as days down to seconds, in at most two parts.</summary>
    public static string Duration(double seconds) =>
        TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);

    /// <summary>Emits at once and again on every change of language.</summary>
    public static IObservable<T> WithLanguage<T>(this IObservable<T> source, ILocalizationService localization) =>
        source.CombineLatest(localization.CurrentLanguageCode, static (value, _) => value);
}

/// <summary>The item that must be owned before the selected one, and its number among the items of its kind.</summary>
public interface IPreviousUnlockedItemRequirement
{
    IOptional<IUpgradeableItem> Item { get; }

    /// <summary>
    /// Zero when no item is required; read it together with Item.
    /// </summary>
    int ItemPosition { get; }
}

/// <inheritdoc cref="IPreviousUnlockedItemRequirement"/>
public sealed class SelectedItemPreviousUnlockedItemRequirement(
    Func<IUpgradeableItem, int> getItemPositionWithinSameType, IOptional<IUpgradeableItem> item) : IPreviousUnlockedItemRequirement
{
    public IOptional<IUpgradeableItem> Item { get; } = item;

    /// <summary>
    /// Worked out again at each read through the function passed in, so the number follows whatever
    /// that function returns at the time.
    /// </summary>
    public int ItemPosition => Item.FirstOrDefault() is { } required ? getItemPositionWithinSameType(required) : 0;
}

/// <summary>Which stat rows show, how they read, and their icons; income shows the current city's cash.</summary>
public interface IStatSettingsProvider
{
    bool GetShouldShow(StatType statType);

    CombineMethod ShowAs(StatType statType);

    Art.Icons.IconName GetSprite(StatType statType);
}

/// <inheritdoc cref="IStatSettingsProvider"/>
public sealed class StatSettingsProvider(ICityVisualResourcesProvider cityVisuals, IRawStatSettingsMappingProvider rows) : IStatSettingsProvider
{
    public bool GetShouldShow(StatType statType) => rows.GetStatSettings(statType).ShouldShow;

    public CombineMethod ShowAs(StatType statType) => rows.GetStatSettings(statType).ShowAs;

    /// <summary>
    /// The two income stats bypass the table's sprite and ask for the current city's cash at each
    /// call; other stats take the sprite from their table row.
    /// </summary>
    public Art.Icons.IconName GetSprite(StatType statType) => statType is StatType.ResolutionIncome or StatType.MedicalResolutionIncome
        ? cityVisuals.GetCurrentCashSprite()
        : rows.GetStatSettings(statType).Sprite;
}

/// <summary>
/// The card of the selected item: its name, level and what still blocks it, how it changes the station's stats now and
/// at its next level, and the one button that buys or upgrades it. A card lives until the next selection.
/// </summary>
public sealed class SelectedItemController
{
    private readonly SelectedItemView _view;
    private readonly IUpgradeableItem _item;
    private readonly IGameTimeModel _gameTime;
    /// <summary>
    /// The stats of the whole station the item belongs to, not those of its room.
    /// </summary>
    private readonly IFireStationStatsModel _stats;
    private readonly IStatSettingsProvider _statSettings;
    private readonly PanelViewPool<StatDescriptionItemView> _statRows;
    private readonly ILocalizationService _localization;
    /// <summary>
    /// Ends with the card. The subscriptions and the spawned stat rows are tied to it, so it must
    /// not outlive the view.
    /// </summary>
    private readonly IDisposer _disposer;
    /// <summary>
    /// Fetched once, since the button text is rebuilt at each change of cost, level or language. It
    /// must be set before the subscriptions start, because the first button text already reads it.
    /// </summary>
    private readonly string _currencyInLineSprite;

    /// <summary>
    /// Sets the fields first and subscribes afterwards, since a subscription can emit while it is
    /// being made and its handler reads those fields. Throws when the item's kind has no settings
    /// in its room or its purchase currency has no inline sprite.
    /// </summary>
    public SelectedItemController(
        SelectedItemView view, IUpgradeableItem item, IPreviousUnlockedItemRequirement previous, Func<IUpgradeableItem, int> positionOf,
        int sameTypeCount, IAreaInfoPanelConfig config, IStatSettingsProvider statSettings, PanelViewPool<StatDescriptionItemView> statRows,
        ILocalizationService localization, ICityVisualResourcesProvider cityVisuals, IGameTimeModel gameTime,
        IFireStationStatsModelPool statsPool, IDisposer disposer)
    {
        _view = view;
        _item = item;
        _gameTime = gameTime;
        _statSettings = statSettings;
        _statRows = statRows;
        _localization = localization;
        _disposer = disposer;
        _stats = statsPool.GetStatsModel(item.AreaId.FireStationId);
        _currencyInLineSprite = GetCurrencyInLineSprite(item.UpgradeModel.PurchaseCurrency, cityVisuals);
        var settings = config.GetItemSettings(item.AreaId.AreaType, item.ItemType)
            .ValueOr(() => throw new KeyNotFoundException($"No item settings for {item.AreaId.AreaType} item type {item.ItemType}"));
        view.IconSprite = settings.IconSprite;
        view.IsPremium = item.IsPremium;
        var required = item.UpgradeModel.AreaLevelRequirement.ToString(CultureInfo.InvariantCulture);
        var upgrade = item.UpgradeModel;
        var level = item.LevelModel;

        // Holds the texts that depend on nothing but the language, so they are written here and
        // not with the level or the cost.
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            var name = config.Translate(settings.NameLocaKey);
            // The number tells items of one kind apart, so a single item goes without it: the
            // second of three reads as the name followed by 2, an only one as the bare name.
            view.Name = sameTypeCount > 1 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, positionOf(item)) : name;
            view.Description.Text = config.Translate(settings.DescriptionKey);
            // The translated text is a format pattern in which {0} is the room's name and {1} the
            // level needed; a translation using a higher index would make string.Format throw.
            view.AreaLevelRequirement.Text = PanelText.Lock + " " + string.Format(
                CultureInfo.InvariantCulture, config.Translate("AreaPanel.ExpandAreaToLevel"), config.GetAreaName(item.AreaId.AreaType, false), required);
            previous.Item.IfPresent(other =>
            {
                // Missing settings of the other item leave its name empty and the number still
                // shows, whereas missing settings of the selected item stop the card from being
                // made.
                var otherName = config.GetItemSettings(other.AreaId.AreaType, other.ItemType).FirstOrDefault() is { } found
                    ? config.Translate(found.NameLocaKey)
                    : string.Empty;
                view.PreviousUnlockedItemRequirement.Text = PanelText.Lock + " " + ParamLocalization.UnlockXFirst(
                    string.Format(CultureInfo.InvariantCulture, "{0} {1}", otherName, previous.ItemPosition));
            });
        }).AddTo(disposer);

        // Both flags go to the view in one call, so it can show one lock reason, the other or
        // both.
        upgrade.AreaLevelRequirementReached.CombineLatest(upgrade.PreviousRequiredItemUnlocked, (a, p) => (a, p))
            .Subscribe(e => view.SetLocked(e.a, e.p)).AddTo(disposer);
        // Level 0 leaves the level text empty.
        level.Level.WithLanguage(localization)
            .Subscribe(l => view.Level = l == 0 ? string.Empty : ParamLocalization.LevelX(l)).AddTo(disposer);
        // Joining the language to one source is enough, because CombineLatest emits again with the
        // latest cost and maximum flag whenever any of its sources does.
        level.Unlocked.WithLanguage(localization).CombineLatest(upgrade.Cost, level.IsMaxLevel, (u, c, m) => (u, c, m))
            .Subscribe(e => view.ButtonText = ButtonText(e.u, e.c, e.m, config)).AddTo(disposer);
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
    /// The maximum level is checked first, so the cost is ignored there. Below it the text has two
    /// lines, the action and then the price; an item not yet unlocked says buy, an unlocked one
    /// upgrade.
    /// </summary>
    private string ButtonText(bool unlocked, double cost, bool isMaxLevel, IAreaInfoPanelConfig config) => isMaxLevel
        ? config.Translate("AreaPanel.MaxLevel")
        : config.Translate(unlocked ? "AreaPanel.Upgrade" : "AreaPanel.Buy") + "\n" + _currencyInLineSprite + NumberFormatter.MinifyFormat(cost);

    /// <summary>Cash items are pressable when they can be bought; premium ones also when only the gems are short.</summary>
    public bool GetIsItemInteractable(bool canUpgrade, bool isMaxLevel) =>
        canUpgrade || (_item.IsPremium && !isMaxLevel && _item.UpgradeModel.AllUnlockRequirementsReached.Value);

    /// <summary>
    /// A premium item's button can be pressable while CanUpgrade is false, so the press checks
    /// again, and Upgrade is called only when it is true.
    /// </summary>
    private void OnClick()
    {
        if (_item.UpgradeModel.CanUpgrade.Value)
            _item.UpgradeModel.Upgrade();
    }

    /// <summary>
    /// Gives each booster whose stat is meant to show a row of its own, which then follows the
    /// booster and the station's stat until the card ends.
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
            // The station's stat is a source as well, since other things than this item can change
            // it, and both the shown value and the gain are worked out from it.
            booster.CurrentValue.CombineLatest(booster.NextLevelValue, stat.CurrentValue, (c, n, a) => (c, n, a))
                .WithLanguage(_localization)
                .Subscribe(e => SetStatValue(e.c, e.n, e.a, booster, stat, row, showAs))
                .AddTo(_disposer);
        }

        // Asks for one layout pass after the rows are in place; later passes are asked for only
        // when a row appears or disappears.
        _view.MarkStatsLayoutDirty();
    }

    /// <summary>
    /// Writes one row. A Global stat shows the station's total; any other shows this item's own
    /// boost, turned from a game-hour rate into a real-minute one. The gain is what the station's
    /// stat would become with the extra boost, less what it is now. With a boost of 10 now and 15
    /// next, the extra is 5; if that would lift a stat of 100 to 105, the gain passed on is 5.
    /// </summary>
    private void SetStatValue(
        double currentBoost, double nextBoost, double actualStat, IStatBooster booster, IStat stat, StatDescriptionItemView row, CombineMethod showAs)
    {
        var shown = showAs == CombineMethod.Global ? actualStat : _gameTime.ConvertValuePerGameHourToPerRealMinute(currentBoost);
        var suffix = booster.StatType.GetValueType().GetSuffix();
        var text = NumberFormatter.MinifyFormat(shown) + suffix;
        var delta = nextBoost - currentBoost;
        if (!AlmostEqual(delta, 0))
            text += GetDeltaDescription(stat.ApplyVirtual(delta, booster.StatModType) - actualStat, booster.StatType);
        row.Text = text;
        // Hides the row only when the item gives nothing now and nothing at the next level: 0 to 0
        // is hidden, 0 to 4 shows with its gain, and 7 to 7 shows without one.
        var visible = !AlmostEqual(currentBoost, 0) || !AlmostEqual(nextBoost, currentBoost);
        // Asks for a new layout only when the visibility really changes, as this runs at each
        // change of the stat.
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
        // Tested before the value type, because passive income is a rate per game hour and must be
        // converted to match the per-minute value in front of it. A duration of -1.5 reads -1.50
        // with its suffix, as a shorter time is a gain; the remaining stats get a plus sign.
        if (statType == StatType.ItemsPassiveIncome)
            text = " +" + NumberFormatter.MinifyFormat(_gameTime.ConvertValuePerGameHourToPerRealMinute(deltaStat)) + valueType.GetSuffix();
        else if (valueType == StatValueType.Duration)
            text = string.Format(CultureInfo.InvariantCulture, " {0:F2}{1}", deltaStat, valueType.GetSuffix());
        else
            text = " +" + NumberFormatter.MinifyFormat(deltaStat) + valueType.GetSuffix();
        return PanelText.Colored(text, UiColor.Green);
    }

    /// <summary>
    /// The tolerance grows with the larger value and never falls below 1e-15: around 1,000,000 it
    /// is 1e-9. This keeps rounding noise in the doubles from counting as a change.
    /// </summary>
    private static bool AlmostEqual(double a, double b) =>
        Math.Abs(a - b) <= Math.Max(1e-15, 1e-15 * Math.Max(Math.Abs(a), Math.Abs(b)));
}

/// <summary>
/// The staff of the opened room: their name, wage, total wages, the price of a hire, the crews hired of those the
/// items allow and what the selected item's next level would add; hire and fire go to the room's hiring. Wages are
/// shown per real minute, like the income on the HUD, though the tables give them per game hour.
/// </summary>
public sealed class StaffHiringSectionController
{
    /// <summary>
    /// Holds the hired-count subscription of the selected item and is reset at each selection;
    /// without that, earlier items would go on writing to the same label. It is created before the
    /// selection is subscribed to, since that can emit at once.
    /// </summary>
    private readonly ICustomLifecycle _selectedItemLifecycle;

    public StaffHiringSectionController(
        AreaId areaId, StaffHiringSectionView view, IStaffHiringModel hiring, IEnumerable<IUpgradeableItem> areaItems,
        IAreaInfoPanelModel panel, ILocalizationService localization, ICityVisualResourcesProvider cityVisuals, IStaffConfig staffConfig,
        IAreaInfoPanelConfig config, IGameTimeModel gameTime, IDisposer disposer)
    {
        string PerMinute(double perGameHour) => NumberFormatter.MinifyFormat(gameTime.ConvertValuePerGameHourToPerRealMinute(perGameHour));
        var settings = staffConfig.GetStaffSettings(areaId.AreaType);
        _selectedItemLifecycle = CustomLifecycle.Create(disposer);
        view.Icon.Sprite = Art.Icons.Icons.Get(settings.Icon);
        // The wage and the hire price are plain values, read when this runs; the total wages are
        // observed further down.
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.NameLabel.Text = config.Translate(settings.NameKey);
            view.WageText.Text = ParamLocalization.WagePerHour(PerMinute(hiring.CostPerGameHour));
            view.HireButton.LabelText = config.Translate("AreaPanel.Hire") + " " + cityVisuals.GetCurrentCashInlineSprite()
                + NumberFormatter.MinifyFormat(hiring.HireCost);
            view.FireButton.LabelText = config.Translate("AreaPanel.Fire");
        }).AddTo(disposer);
        hiring.CanHire.Subscribe(can => view.HireButton.Interactable = can).AddTo(disposer);
        hiring.CanFire.Subscribe(can => view.FireButton.Interactable = can).AddTo(disposer);
        // The selected item must be among the room's items, or First throws. An empty selection is
        // passed over, so the last hired text stays.
        panel.SelectedItemId.Subscribe(id => id.IfPresent(itemId =>
            OnSelectedItemChanged(areaItems.First(i => i.ItemId == itemId), hiring, view, localization, config))).AddTo(disposer);
        hiring.TotalWages.WithLanguage(localization)
            .Subscribe(total => view.TotalWagesText.Text = ParamLocalization.TotalCostPerHour(PerMinute(total)))
            .AddTo(disposer);
        view.HireButton.OnButtonClicked.Subscribe(_ => hiring.Hire()).AddTo(disposer);
        view.FireButton.OnButtonClicked.Subscribe(_ => hiring.Fire()).AddTo(disposer);
    }

    /// <summary>"Hired: 3/5", with what the next level adds in green; counts hires (crews), not people.</summary>
    public static string HiredText(int current, int max, int nextLevelBoost, IAreaInfoPanelConfig config) =>
        config.Translate("AreaPanel.Hired") + ": " + current.ToString(CultureInfo.InvariantCulture) + "/"
        + max.ToString(CultureInfo.InvariantCulture)
        + (nextLevelBoost > 0 ? PanelText.Colored(" +" + nextLevelBoost.ToString(CultureInfo.InvariantCulture), UiColor.Green) : string.Empty);

    private void OnSelectedItemChanged(
        IUpgradeableItem item, IStaffHiringModel hiring, StaffHiringSectionView view, ILocalizationService localization,
        IAreaInfoPanelConfig config)
    {
        _selectedItemLifecycle.Reset();
        var booster = item.GetStatBoosters().FirstOrDefault(b => b.StatType.IsStaffSlotStat());
        // An item that adds no staff slots still needs a source that emits, here a constant 0, or
        // CombineLatest would stay silent and the hired text would not be written.
        IObservable<double> boost = booster is null
            ? Observable.Return(0.0)
            : booster.NextLevelValue.CombineLatest(booster.CurrentValue, static (next, current) => next - current);
        var perHire = hiring.AmountPerHire;
        // Amounts count people, so they are divided by the people per hire. With 2 per hire, 6
        // hired of 10 and a boost of 3.9, the text is 3/5 with +1: the boost is cut to 3 and
        // whole-number division gives 1. The zero case avoids dividing by zero.
        hiring.HiredAmount.CombineLatest(hiring.MaxAmount, boost, (h, m, b) => (h, m, b)).WithLanguage(localization)
            .Subscribe(e => view.HiredText.Text = perHire == 0
                ? HiredText(0, 0, 0, config)
                : HiredText(e.h / perHire, e.m / perHire, (int)Math.Truncate(e.b) / perHire, config))
            .AddTo(_selectedItemLifecycle);
    }
}

/// <summary>The gem button that finishes a timer at once; with too few gems nothing is paid.</summary>
public sealed class InstantSkipButtonController
{
    public InstantSkipButtonController(
        Engine.Interface.ReactiveButton skipButton, IUnlockableArea area, IGemsPersistence gems, ILocalizationService localization,
        IMVPLogger logger, IDisposer disposer)
    {
        area.HardCurrencySkipCost.WithLanguage(localization)
            .Subscribe(cost => skipButton.LabelText = PanelText.Gem + " " + NumberFormatter.FormatPremiumCurrency(cost))
            .AddTo(disposer);
        skipButton.OnButtonClicked.Subscribe(_ =>
        {
            // The price is read at the press, not taken from the label. The gems are deducted
            // first and the timer finishes only if that succeeded.
            if (gems.TryDeduct(area.HardCurrencySkipCost.Value))
                area.SetUnlockFinished();
            else
                logger.Log(LogLevel.Error, "Not enough gems to skip", null, null);
        }).AddTo(disposer);
    }

    /// <summary>Makes the gem button's controller for one opening.</summary>
    public sealed class Factory(IGemsPersistence gems, ILocalizationService localization, IMVPLogger logger)
    {
        /// <summary>
        /// The disposer should end with the opening; a button still wired to an earlier area would
        /// deduct gems for that one too.
        /// </summary>
        public InstantSkipButtonController Create(Engine.Interface.ReactiveButton button, IUnlockableArea area, IDisposer disposer) =>
            new(button, area, gems, localization, logger, disposer);
    }
}
