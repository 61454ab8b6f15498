using Pyrelane.Game.Shop.Events;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Config;

/// <summary>
/// One section of a shop: its title and description terms, the title's colours, its layout, and the real-money and
/// gem-priced packages it shows, in that order. A sale's section names the theme whose running sale it counts down.
/// </summary>
public sealed record ShopSectionSetting(
    ShopSection ShopSection,
    string SectionName,
    bool ShouldShowDescription,
    string SectionDescription,
    SKColor TitleTextColor,
    SKColor TitleBarTopColor,
    SKColor TitleBarBottomColor,
    SectionLayout Layout,
    IReadOnlyList<int> IapIds,
    IReadOnlyList<int> IgpIds,
    ShopEventTheme? ShopEventTheme = null);
