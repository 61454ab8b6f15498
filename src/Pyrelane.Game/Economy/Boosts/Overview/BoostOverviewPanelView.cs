/*
 * Builds the dialog's element tree in the constructor and exposes the parts that change later.
 * Captions are tied to their localization keys through Term, which hands the label back so that it
 * can be placed in the same expression. Figures, visibility and the rows under
 * BoostMultipliersParent come from BoostOverviewPanelController, which relies on the order of
 * children set up here.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>
/// Every boost that runs in the city, by group: the boost multipliers with their combined factor, then the percentage
/// boosts (permanent, season pass, ad boost) over the base income with theirs; the header adds them up.
/// </summary>
public sealed class BoostOverviewPanelView : PanelView
{
    public BoostOverviewPanelView()
    {
        var cover = Kit.Dimmer();
        BoostMultipliersParent = Kit.Column();
        BoostMultipliersParent.Name = "BoostOverviewMultipliers";
        BoostMultipliersParent.Fit = Fit.Height;
        // This row and the next three are made once with the panel and then only shown or hidden.
        // They lie outside BoostMultipliersParent, so the controller does not reach them when it
        // clears the rows of an earlier city.
        PermaBoostView = new BoostOverviewPanelItemView(IconName.Income).Named("BoostOverviewPermaBoost");
        GoldPassView = new BoostOverviewPanelItemView(IconName.SeasonPass).Named("BoostOverviewSeasonPass");
        AdBoostView = new BoostOverviewPanelItemView(IconName.Video).Named("BoostOverviewAdBoost");
        BaseIncomeView = new BoostOverviewPanelItemView(IconName.Cash).Named("BoostOverviewBaseIncome");
        HeaderView = new BoostOverviewPanelHeaderView();
        var multipliersHeading = Term(Kit.Caption(string.Empty).LeftAligned(), "BoostOverview.Multipliers");
        var additiveHeading = Term(Kit.Caption(string.Empty).LeftAligned(), "BoostOverview.Percentages");
        // Has to be the first child, because the controller inserts its rows from index 1 on. It
        // is not a BoostOverviewPanelItemView, so it stays when the controller removes the
        // children of that type.
        BoostMultipliersParent.Add(Kit.Row(multipliersHeading.Grow(), BoostMultipliersFactor = Kit.Heading(string.Empty).Named("BoostOverviewMultipliersFactor")));
        var dialog = Kit.Dialog(string.Empty,
            HeaderView,
            BoostMultipliersParent,
            Kit.Row(additiveHeading.Grow(), AdditiveBoostsFactor = Kit.Heading(string.Empty).Named("BoostOverviewPercentagesFactor")),
            PermaBoostView,
            GoldPassView,
            AdBoostView,
            BaseIncomeView);
        dialog.Name = "BoostOverviewPanel";
        Term(dialog.TitleLabel, "BoostOverview.Title");
        Term(PermaBoostView.NameLabel, "BoostOverview.PermaBoost");
        Term(GoldPassView.NameLabel, "BoostOverview.SeasonPass");
        Term(AdBoostView.NameLabel, "BoostOverview.AdBoost");
        Term(BaseIncomeView.NameLabel, "BoostOverview.BaseIncome");
        // The base is the fixed whole that the percentages are added to; the controller changes
        // only this row's visibility.
        BaseIncomeView.Number = "100%";
        Term(HeaderView.MultipliersCaption, "BoostOverview.Multipliers");
        Term(HeaderView.PercentagesCaption, "BoostOverview.Percentages");
        Term(HeaderView.TotalCaption, "BoostOverview.Total");
        Add(cover, dialog);
        // Comes last because it needs the finished dialog, its close button and the cover.
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>Holds its heading first, then a row per running boost multiplier.</summary>
    public Element BoostMultipliersParent { get; }

    public BoostOverviewPanelItemView PermaBoostView { get; }

    public BoostOverviewPanelItemView GoldPassView { get; }

    public BoostOverviewPanelItemView AdBoostView { get; }

    public BoostOverviewPanelItemView BaseIncomeView { get; }

    public Label BoostMultipliersFactor { get; }

    public Label AdditiveBoostsFactor { get; }

    public BoostOverviewPanelHeaderView HeaderView { get; }
}
