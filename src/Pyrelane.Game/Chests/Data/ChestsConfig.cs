/*
 * Holds how each chest is named and drawn, and finds those settings by chest id. The name and
 * picture getters go through GetChestSettings, which searches an index built from the settings
 * list and throws for an unknown id. The settings hold translation terms, not texts, so names are
 * translated at each call. Shipped joins the built-in list to a localization service.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Presentation.Localization;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Data;

/// <summary>The display settings of every chest id, looked up by id; two settings for one id are refused.</summary>
public interface IChestsConfig
{
    string GetName(int chestId);

    /// <summary>The chest's small picture.</summary>
    IconName GetClosedSprite(int chestId);

    ChestSettings GetChestSettings(int chestId);
}

/// <inheritdoc cref="IChestsConfig"/>
public sealed class ChestsConfig(IReadOnlyList<ChestSettings> settings, ILocalizationService localization) : IChestsConfig
{
    private Dictionary<int, ChestSettings>? _byId;

    /// <summary>
    /// Built at the first lookup, so a duplicate id surfaces there and not in the constructor.
    /// Build throws before the field is assigned, so later lookups build again and fail the same
    /// way.
    /// </summary>
    private Dictionary<int, ChestSettings> ById => _byId ??= Build();

    public string GetName(int chestId) => GetChestSettings(chestId).ShortName(localization);

    public IconName GetClosedSprite(int chestId) => GetChestSettings(chestId).Icon;

    public ChestSettings GetChestSettings(int chestId) =>
        ById.TryGetValue(chestId, out var found) ? found : throw new KeyNotFoundException("Could not find Settings for chest Id: " + chestId);

    private Dictionary<int, ChestSettings> Build()
    {
        var byId = new Dictionary<int, ChestSettings>();
        foreach (var chest in settings)
        {
            if (!byId.TryAdd(chest.ChestId, chest))
                throw new InvalidOperationException($"The chests configuration gives chest {chest.ChestId} twice");
        }

        return byId;
    }

    /// <summary>
    /// SKColor reads the number as alpha, red, green, blue. The OR sets alpha to 255, turning
    /// 0x8FC3F5 into 0xFF8FC3F5; without it the colour would be fully transparent.
    /// </summary>
    private static SKColor C(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// The name forms both translation terms: "Medium" gives Chest.Medium and Chest.Medium.Long,
    /// which are shown as they stand when no translation is found.
    /// </summary>
    private static ChestSettings Chest(int id, string name, ChestSkin skin, uint top, uint bottom, uint frameTop, uint frameBottom, uint flat) =>
        new($"Chest.{name}", $"Chest.{name}.Long", id, IconName.Chest, skin, C(top), C(bottom), C(frameTop), C(frameBottom), C(flat));

    /// <summary>The five chests of the game.</summary>
    public static IReadOnlyList<ChestSettings> ShippedSettings { get; } =
    [
        Chest(1, "Medium", ChestSkin.AdvancedChest, 0x8FC3F5, 0x3F8FE0, 0x3F8FE0, 0x2563A8, 0xDDEEFF),
        Chest(2, "Huge", ChestSkin.MegaChest, 0xC9A0F0, 0xA45BE0, 0xA45BE0, 0x7236A8, 0xF1E2FF),
        Chest(3, "Mega", ChestSkin.EventChest, 0xF6CF78, 0xF0A824, 0xF0A824, 0xB8740E, 0xFFF3D6),
        Chest(4, "Small", ChestSkin.SmallChest, 0xB4C0CD, 0x7C8A9C, 0x7C8A9C, 0x55606E, 0xE6ECF2),
        Chest(5, "Advanced", ChestSkin.AdvancedChest, 0x9FE0B0, 0x4CB86A, 0x4CB86A, 0x2F8246, 0xE2F7E8),
    ];

    public static ChestsConfig Shipped(ILocalizationService localization) => new(ShippedSettings, localization);
}
