/*
 * Sets up one section entirely in its constructor: the name and colours are written once from the
 * rarity, while a subscription to the language code rewrites the title for as long as the given
 * disposer lives. The instance keeps no fields, so callers need not hold on to it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>Titles a rarity's section in the current language and paints it in the rarity's colours.</summary>
public sealed class CaptainsSectionController
{
    public CaptainsSectionController(CaptainsSectionView view, CaptainRarity rarity, ICaptainsConfig config, ILocalizationService localization, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.Name = "section_" + rarity;
        var colors = config.GetColorByRarity(rarity);
        view.TitleTextColor = colors.SectionTitleTextColor;
        view.TitleBarTopColor = colors.SectionTitleBackgroundTopColor;
        view.TitleBarBottomColor = colors.SectionTitleBackgroundBottomColor;
        view.TitleBarShadowColor = colors.SectionTitleShadowColor;
        // The emitted code itself is ignored; it only signals that the rarity's name must be
        // looked up again.
        localization.CurrentLanguageCode.Subscribe(_ => view.Title = rarity.GetLocalizedName(localization)).AddTo(disposer);
    }
}
