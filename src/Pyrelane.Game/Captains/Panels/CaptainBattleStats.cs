using Pyrelane.Art.Icons;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>
/// Fills the five battle figures of a rarity at a level; the critical figures read as percentages (1.5 is 150%), written
/// as the card presentation writes them, in every language.
/// </summary>
public static class CaptainBattleStats
{
    public static void Fill(CaptainBattleStatDescriptionView view, ICaptainData data, int level, CaptainRarity rarity, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(localization);
        static string Percent(double value) => TimeFormatter.MinifyPercentage(value) + StatValueType.Percentage.GetSuffix();
        (CaptainBattleStatType Type, IconName Icon, string Value)[] rows =
        [
            (CaptainBattleStatType.Strength, IconName.Star, NumberFormatter.MinifyFormat(data.GetStrength(level, rarity, data.CriticalHitMultiplier))),
            (CaptainBattleStatType.Damage, IconName.Flame, NumberFormatter.MinifyFormat(data.GetDamagePerSecond(level, rarity))),
            (CaptainBattleStatType.AttackRate, IconName.Clock,
                NumberFormatter.MinifyFormat(data.GetAttackRate(level, rarity)) + "/" + localization.Translate("SecondsShort")),
            (CaptainBattleStatType.CritChance, IconName.CritHit, Percent(data.GetCriticalHitChance(level, rarity))),
            (CaptainBattleStatType.CritDamage, IconName.CritHit, Percent(data.CriticalHitMultiplier)),
        ];
        foreach (var (type, icon, value) in rows)
        {
            var item = view.GetItem(type);
            item.IconElement.Sprite = Icons.Get(icon);
            item.NameText.Text = localization.Translate(StatTerm(type));
            item.ValueText.Text = value;
        }
    }

    /// <summary>The icons and names of the five figures, leaving their values to whoever animates them.</summary>
    public static void FillNames(CaptainBattleStatDescriptionView view, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(localization);
        foreach (var item in view.Items)
        {
            item.IconElement.Sprite = Icons.Get(StatIcon(item.StatType));
            item.NameText.Text = localization.Translate(StatTerm(item.StatType));
        }
    }

    /// <summary>The icon of a battle stat.</summary>
    public static IconName StatIcon(CaptainBattleStatType type) => type switch
    {
        CaptainBattleStatType.Strength => IconName.Star,
        CaptainBattleStatType.Damage => IconName.Flame,
        CaptainBattleStatType.AttackRate => IconName.Clock,
        _ => IconName.CritHit,
    };

    /// <summary>The term of a battle stat's name.</summary>
    public static string StatTerm(CaptainBattleStatType type) => "CaptainStat." + type;
}
