using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.FireStation.Panels.Hiring;

/// <summary>
/// The staff of the opened room: their name, wage, total wages, the price of a hire, the crews hired of those the
/// items allow and what the selected item's next level would add; hire and fire go to the room's hiring. Wages are
/// shown per real minute, like the income on the HUD, though the tables give them per game hour; the total is what the
/// station pays, so nothing before it can work.
/// </summary>
public sealed class StaffHiringSectionController
{
    private readonly ICustomLifecycle _selectedItemLifecycle;

    public StaffHiringSectionController(
        AreaId areaId, StaffHiringSectionView view, IStaffHiringModel hiring, IEnumerable<IUpgradeableItem> areaItems,
        IAreaInfoPanelModel panel, ILocalizationService localization, ICityVisualResourcesProvider cityVisuals, IStaffConfig staffConfig,
        IAreaInfoPanelConfig config, IGameTimeModel gameTime, IReadOnlyReactiveProperty<bool> stationPays, IDisposer disposer)
    {
        string PerMinute(double perGameHour) => NumberFormatter.MinifyFormat(gameTime.ConvertValuePerGameHourToPerRealMinute(perGameHour));
        var settings = staffConfig.GetStaffSettings(areaId.AreaType);
        _selectedItemLifecycle = CustomLifecycle.Create(disposer);
        view.Icon.Sprite = Art.Icons.Icons.Get(settings.Icon);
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
        panel.SelectedItemId.Subscribe(id => id.IfPresent(itemId =>
            OnSelectedItemChanged(areaItems.First(i => i.ItemId == itemId), hiring, view, localization, config))).AddTo(disposer);
        // What the room's staff cost now: nothing until the station can see a call through.
        hiring.TotalWages.CombineLatest(stationPays, static (total, pays) => pays ? total : 0).WithLanguage(localization)
            .Subscribe(total => view.TotalWagesText.Text = ParamLocalization.TotalCostPerHour(PerMinute(total)))
            .AddTo(disposer);
        view.HireButton.OnButtonClicked.Subscribe(_ => hiring.Hire()).AddTo(disposer);
        view.FireButton.OnButtonClicked.Subscribe(_ => hiring.Fire()).AddTo(disposer);
    }

    /// <summary>
    /// "Hired: 3/5", with what the next level adds in green; counts hires, not people, and where a hire is a crew of
    /// several says how many make one ("Crews of 4 hired: 1/2").
    /// </summary>
    public static string HiredText(int current, int max, int nextLevelBoost, int perHire, IAreaInfoPanelConfig config) =>
        (perHire > 1
            ? string.Format(CultureInfo.InvariantCulture, config.Translate("AreaPanel.HiredCrews"), perHire)
            : config.Translate("AreaPanel.Hired"))
        + ": " + current.ToString(CultureInfo.InvariantCulture) + "/"
        + max.ToString(CultureInfo.InvariantCulture)
        + (nextLevelBoost > 0 ? PanelText.Colored(" +" + nextLevelBoost.ToString(CultureInfo.InvariantCulture), UiColor.Green) : string.Empty);

    private void OnSelectedItemChanged(
        IUpgradeableItem item, IStaffHiringModel hiring, StaffHiringSectionView view, ILocalizationService localization,
        IAreaInfoPanelConfig config)
    {
        _selectedItemLifecycle.Reset();
        var booster = item.GetStatBoosters().FirstOrDefault(b => b.StatType.IsStaffSlotStat());
        IObservable<double> boost = booster is null
            ? Observable.Return(0.0)
            : booster.NextLevelValue.CombineLatest(booster.CurrentValue, static (next, current) => next - current);
        var perHire = hiring.AmountPerHire;
        hiring.HiredAmount.CombineLatest(hiring.MaxAmount, boost, (h, m, b) => (h, m, b)).WithLanguage(localization)
            .Subscribe(e => view.HiredText.Text = perHire == 0
                ? HiredText(0, 0, 0, perHire, config)
                : HiredText(e.h / perHire, e.m / perHire, (int)Math.Truncate(e.b) / perHire, perHire, config))
            .AddTo(_selectedItemLifecycle);
    }
}
