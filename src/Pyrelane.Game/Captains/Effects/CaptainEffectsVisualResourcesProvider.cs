/*
 * Chooses icons for captain effects and builds their description texts. The public description
 * methods differ in where the factor comes from, the model's live value or the captain tables at a
 * requested level, and all end in GetEffectDescription. That method joins the kind's translated
 * format with arguments whose number and order depend on the kind. Nothing is cached, so a text
 * has to be requested again after a change of level or language.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>The icons of an effect and its description at a level, in the current language.</summary>
public interface ICaptainEffectsVisualResourcesProvider
{
    IconName GetMainEffectIcon(ICaptainEffectModel model);

    /// <summary>
    /// Absent when a room-bound speed effect has no room to take the stat from.
    /// </summary>
    IOptional<IconName> GetAffectedStatIcon(ICaptainEffectModel model);

    string GetCurrentEffectDescription(ICaptainEffectModel model);

    /// <summary>
    /// A null colour leaves the value as plain text.
    /// </summary>
    string GetEffectDescriptionForLevel(ICaptainModel captain, int level, SKColor? overrideValueColor);

    string GetEffectDescriptionForLevel(int captainId, int level, SKColor? overrideValueColor);
}

/// <summary>
/// Fills the kind's description with the room's name, the stat's inline icon and the value in percent. A kind with
/// no room leaves the name out; a cost reduction reads right with its negative value.
/// </summary>
public sealed class CaptainEffectsVisualResourcesProvider(
    IAreaInfoPanelConfig areas, IStatSettingsProvider stats, IStatsConfig statsConfig, ICaptainEffectsConfig config, ICaptainData data,
    ILocalizationService localization) : ICaptainEffectsVisualResourcesProvider
{
    public IconName GetMainEffectIcon(ICaptainEffectModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // General kinds show the icon from their settings, room-bound kinds the icon of their
        // room; Lobby stands in if a room-bound model carries no area.
        return model.EffectType switch
        {
            CaptainEffectType.GeneralProcessingSpeedBoost or CaptainEffectType.GeneralItemCostReduction
                or CaptainEffectType.GeneralResolutionIncomeBoost or CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost =>
                config.GetSettings(model.EffectType).DefaultEffectIcon,
            CaptainEffectType.AreaProcessingSpeedBoost or CaptainEffectType.AreaItemCostReduction or CaptainEffectType.AreaResolutionIncomeBoost =>
                areas.GetAreaIcon(model.EffectArea.ValueOr(AreaType.Lobby)),
            _ => throw new ArgumentOutOfRangeException(nameof(model), model.EffectType, "No such EffectType"),
        };
    }

    public IOptional<IconName> GetAffectedStatIcon(ICaptainEffectModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Just this kind has a stat that varies with the room, so the others take the fixed icon
        // from their settings.
        if (model.EffectType != CaptainEffectType.AreaProcessingSpeedBoost)
            return Optional.Of(config.GetSettings(model.EffectType).DefaultStatIcon);
        return model.EffectArea.Select(a => stats.GetSprite(statsConfig.GetAreaProcessingSpeedStat(a)));
    }

    public string GetCurrentEffectDescription(ICaptainEffectModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Reads the factor once, at the captain's present level; the text does not follow later
        // changes.
        return GetEffectDescription(model.EffectType, model.EffectArea, model.BonusFactor.Value, null);
    }

    public string GetEffectDescriptionForLevel(ICaptainModel captain, int level, SKColor? overrideValueColor)
    {
        ArgumentNullException.ThrowIfNull(captain);
        return GetEffectDescriptionForLevel(captain.Id, level, overrideValueColor);
    }

    public string GetEffectDescriptionForLevel(int captainId, int level, SKColor? overrideValueColor)
    {
        var type = data.GetEffectType(captainId);
        // The level may differ from the captain's own, which allows a preview of another level;
        // rarity and kind still come from the tables.
        return GetEffectDescription(type, data.GetEffectArea(captainId), data.GetEffectFactor(type, level, data.GetRarity(captainId)), overrideValueColor);
    }

    private string GetEffectDescription(CaptainEffectType effectType, IOptional<AreaType> effectArea, double bonusFactor, SKColor? overrideValueColor)
    {
        var term = config.GetSettings(effectType).DescriptionTerm;
        // Without a translation the term itself becomes the format. The shipped terms hold no
        // placeholders, so the bare term is then shown and the arguments are ignored.
        var format = localization.GetTranslation(term) ?? term;
        var value = TimeFormatter.MinifyPercentage(bonusFactor) + "%";
        // Coloured after the percent sign is added, so the sign takes the colour too.
        if (overrideValueColor is { } color)
            value = value.Colorize(color);
        // Cost kinds get an empty string here, and their argument lists below leave it out.
        var sprite = effectType switch
        {
            CaptainEffectType.AreaProcessingSpeedBoost or CaptainEffectType.GeneralProcessingSpeedBoost => InLineSprite.Get(InlineSpriteTag.Duration, 1),
            CaptainEffectType.AreaResolutionIncomeBoost or CaptainEffectType.GeneralResolutionIncomeBoost
                or CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost => InLineSprite.Get(InlineSpriteTag.Income, 1),
            _ => string.Empty,
        };
        // With no room the name is empty, which keeps the argument positions of kind 7 the same as
        // those of the room-bound income kind.
        var area = effectArea.Select(a => areas.GetAreaName(a, false)).ValueOr(string.Empty);
        // The position in the array is the placeholder's number. AreaProcessingSpeedBoost has {0}
        // room, {1} icon, {2} value, while GeneralProcessingSpeedBoost has {0} icon, {1} value. A
        // translation that asks for a higher number than its kind supplies makes string.Format
        // throw.
        object[] arguments = effectType switch
        {
            // Kind 7 has no room: its text skips {0}.
            CaptainEffectType.AreaProcessingSpeedBoost or CaptainEffectType.AreaResolutionIncomeBoost
                or CaptainEffectType.GeneralResolutionAndItemPassiveIncomeBoost => [area, sprite, value],
            CaptainEffectType.GeneralProcessingSpeedBoost or CaptainEffectType.GeneralResolutionIncomeBoost => [sprite, value],
            CaptainEffectType.AreaItemCostReduction => [area, value],
            CaptainEffectType.GeneralItemCostReduction => [value],
            _ => throw new ArgumentOutOfRangeException(nameof(effectType), effectType, "No such effectType"),
        };
        return string.Format(localization.CurrentCulture, format, arguments);
    }
}
