/*
 * Turns the boost models into texts, bars and visibility of one BoostOverviewSectionView, by
 * subscriptions that the constructor makes and the section's disposer ends. Factory is the way in,
 * since the constructor is private; the tiles are handed on to BoostOverviewItemController.
 * Streams whose text is translated are combined with the language code, so a change of language
 * writes them anew even when no boost changes. Description is the exception among the outputs: it
 * reads the models' current values itself, and its subscription only tells it when to do so.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass.Boost;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>
/// Keeps the boosts section's overview in step with the city's boosts while the section lives: a tile per factor, the
/// total with what ends first (opening the overview panel), the ad boost with its video, the permanent boosts' share,
/// and a line that names the next boost worth getting.
/// </summary>
public sealed class BoostOverviewSectionController
{
    /// <summary>
    /// These four are kept as fields because Description reads them after construction; the other
    /// dependencies are used only in the constructor and its callbacks.
    /// </summary>
    private readonly ITotalBoostModel _total;
    private readonly IPermanentBoostProvider _permanent;
    private readonly IAdTimedBoostModel _adBoost;
    private readonly ILocalizationService _localization;

    private BoostOverviewSectionController(
        BoostOverviewSectionView view, ITotalBoostModel total, IPermanentBoostProvider permanent, IAdTimedBoostModel adBoost,
        ISeasonPassPremiumBoostProvider seasonPass, IBoostsConfig looks, BoostOverviewItemController.Factory rows,
        VideoButtonControllerFactory videos, IOpenPanelService panels, ICityVisualResourcesProvider cities,
        ILocalizationService localization, IDisposer disposer)
    {
        _total = total;
        _permanent = permanent;
        _adBoost = adBoost;
        _localization = localization;
        var language = localization.CurrentLanguageCode;
        foreach (var row in view.BoostOverviewItems)
            rows.Create(row, row.BoostFactor, disposer);

        var totalRow = view.TotalBoostOverviewItem;
        total.BoostFactor.Subscribe(t =>
        {
            // A total of 1 or less means nothing is gained, so the text stays empty instead of
            // showing "1x"; a total of 2 is written with its "x".
            totalRow.BoostFactorText = t <= 1 ? string.Empty : NumberFormatter.MinifyFormat(t) + "x";
            totalRow.Color = looks.GetBoostColor(t);
        }).AddTo(disposer);
        // Zero seconds stands for no timed boost running. The cases are tried in order: with 90
        // seconds left the time is shown even if a permanent boost is active, with 0 and a
        // permanent boost the infinity icon, with neither the word for inactive.
        total.ShortestNonPermanentBoostRemainingSeconds.CombineLatest(permanent.IsAnyPermanentBoostActive, language, static (r, p, _) => (r, p))
            .Subscribe(s => totalRow.Duration = s.r != 0 ? IncomeTexts.TwoUnits(s.r)
                : s.p ? InLineSprite.Get(InlineSpriteTag.InfinityIcon, 1)
                : localization.Translate("Inactive"))
            .AddTo(disposer);
        totalRow.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel<BoostOverviewPanelView>()).AddTo(disposer);

        // A missing season pass model counts as 0, so the sum below has a value before there is
        // one. Switch moves on to each newly published model and lets go of the one before.
        var premium = seasonPass.SeasonPassPremiumBoostModel
            .Select(static m => m is null ? Observable.Return(0d) : m.PremiumBoostValue.AsObservable())
            .Switch();
        permanent.TotalPermanentBoostFactor.CombineLatest(premium, static (p, s) => p + s).Subscribe(p =>
        {
            // Bar and text take the same sum of the permanent and the season pass share, so they
            // cannot drift apart.
            view.PermaBoostProgress = (float)p;
            view.PermaBoostAmount = cities.GetCurrentCashInlineSprite() + "+" + TimeFormatter.MinifyPercentage(p) + "%";
        }).AddTo(disposer);

        // The callback ignores its argument and only adds time to the model; label, bar and
        // visibility follow through the subscriptions below.
        videos.Create(RewardedVideoPlacement.AdBoost, view.AdBoostVideoButton, _ => adBoost.AddBoostTime(), disposer);
        adBoost.IsActive.Subscribe(a => view.ShowAdBoostInactiveFeedback = !a).AddTo(disposer);
        adBoost.RemainingActiveSeconds.CombineLatest(language, static (s, _) => s)
            .Subscribe(s => view.AdBoostRemainingTime = IncomeTexts.TwoUnits(s)).AddTo(disposer);
        adBoost.Progress.Subscribe(p => view.AdBoostProgress = p).AddTo(disposer);

        // The view creates these labels with empty text, so this is where they get their words, at
        // first and after each change of language.
        language.Subscribe(_ =>
        {
            view.AdBoostHeading.Text = localization.Translate("BoostOverview.AdBoost");
            view.PermaBoostHeading.Text = localization.Translate("BoostOverview.PermaBoost");
            view.InactiveFeedback.Text = localization.Translate("Inactive");
            view.AdBoostVideoButton.Button.LabelText = localization.Translate("AdBoost.Watch");
        }).AddTo(disposer);
        // The combined value is a constant 0 because only the signal matters. A further value read
        // in Description needs its source added here, or the line would go stale.
        permanent.IsFullyBoosted.CombineLatest(language, adBoost.IsActive, total.BoostFactor, static (_, _, _, _) => 0)
            .Subscribe(_ => view.Description = Description(view))
            .AddTo(disposer);
    }

    /// <summary>What to get next: the ad boost, then the permanent boosts, then the factors the shop sells.</summary>
    private string Description(BoostOverviewSectionView view)
    {
        // Format receives the opening and closing colour tags around the figure. X2 pads each
        // channel to two hex digits, so 8 becomes 08 and the colour code keeps its six digits.
        var green = UiColor.Green;
        var open = StringExtensions.GetColorTagOpen(string.Create(CultureInfo.InvariantCulture, $"{green.Red:X2}{green.Green:X2}{green.Blue:X2}"));
        var close = StringExtensions.GetColorTagClose();
        // Without the floor an additive factor of 0 would turn the promised totals below into 0.
        var additive = Math.Max(_total.AdditiveBoostFactor.Value, 1);
        var multiplicative = _total.MultiplicativeBoostFactor.Value;
        // The figure is the total as it would be with the ad boost added to the percentages:
        // additive 2, multiplicative 1.5 and an ad factor of 1 give 2 × (1.5 + 1) = 5.
        if (!_adBoost.IsActive.Value)
            return _localization.Format("BoostOverview_GetAdBoost", open, NumberFormatter.MinifyFormat(additive * (multiplicative + _adBoost.Factor)), close);
        if (!_permanent.IsFullyBoosted.Value)
        {
            // Replaces the present permanent share by a full share of 1: additive 2,
            // multiplicative 1.5 and a permanent share of 0.25 give 2 × (1.5 + 1 - 0.25) = 4.5.
            // The ad boost is running when this is reached.
            return _localization.Format(
                "BoostOverview_GetPermaBoost", open,
                NumberFormatter.MinifyFormat(additive * (multiplicative + 1 - _permanent.TotalPermanentBoostFactor.Value)), close);
        }

        // Fully boosted means that each factor with a tile has a running consumable boost; with no
        // tiles at all, All is true as well.
        return view.BoostOverviewItems.All(r => _total.IsConsumableBoostFactorActive(r.BoostFactor))
            ? _localization.Translate("BoostOverview_FullyBoosted")
            : _localization.Translate("BoostOverview_GetMoreBoost");
    }

    /// <summary>Makes the overview's controller of a boosts section, living as long as the section.</summary>
    public sealed class Factory(
        ITotalBoostModel total, IPermanentBoostProvider permanent, IAdTimedBoostModel adBoost, ISeasonPassPremiumBoostProvider seasonPass,
        IBoostsConfig looks, BoostOverviewItemController.Factory rows, VideoButtonControllerFactory videos, IOpenPanelService panels,
        ICityVisualResourcesProvider cities, ILocalizationService localization)
    {
        public void Create(BoostOverviewSectionView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            // The instance needs no owner: its subscriptions refer to it and last until the
            // disposer ends them.
            _ = new BoostOverviewSectionController(
                view, total, permanent, adBoost, seasonPass, looks, rows, videos, panels, cities, localization, disposer);
        }
    }
}
