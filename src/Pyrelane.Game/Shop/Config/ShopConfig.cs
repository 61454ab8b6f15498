using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Config;

/// <summary>The sections of one shop, in the order the panel shows them; the panel's view type tells the shops apart.</summary>
public interface IShopConfig<T>
{
    IReadOnlyList<ShopSectionSetting> Sections { get; }

    /// <summary>The first section that lists the package.</summary>
    /// <exception cref="InvalidOperationException">No section lists it.</exception>
    ShopSectionSetting GetSectionSettings(int iapId);

    /// <exception cref="InvalidOperationException">The shop has no such section.</exception>
    ShopSectionSetting GetSectionSettings(ShopSection shopSection);

    /// <summary>The sale theme of the first section of that name that has one; a section with a theme is a sale's.</summary>
    bool TryGetShopEventThemeByShopSection(ShopSection shopSection, out ShopEventTheme theme);
}

/// <inheritdoc />
public sealed class ShopConfig<T>(IReadOnlyList<ShopSectionSetting> sections) : IShopConfig<T>
{
    public IReadOnlyList<ShopSectionSetting> Sections { get; } = sections;

    public ShopSectionSetting GetSectionSettings(int iapId) =>
        Sections.FirstOrDefault(s => s.IapIds.Contains(iapId))
        ?? throw new InvalidOperationException($"No shop section lists the package {iapId}");

    public ShopSectionSetting GetSectionSettings(ShopSection shopSection) =>
        Sections.FirstOrDefault(s => s.ShopSection == shopSection)
        ?? throw new InvalidOperationException($"The shop has no section {shopSection}");

    public bool TryGetShopEventThemeByShopSection(ShopSection shopSection, out ShopEventTheme theme)
    {
        var found = Sections.FirstOrDefault(s => s.ShopSection == shopSection && s.ShopEventTheme is not null);
        theme = found?.ShopEventTheme ?? default;
        return found is not null;
    }
}
