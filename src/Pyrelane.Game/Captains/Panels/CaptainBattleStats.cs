using Pyrelane.Art.Icons;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>Fills the five battle figures of a rarity at a level; the critical damage reads as a percentage (1.5 is 150%).</summary>
public static class CaptainBattleStats
{
    public static void Fill(CaptainBattleStatDescriptionView view, ICaptainData data, int level, CaptainRarity rarity, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(localization);
        static string Percent(double value) => TimeFormatter.MinifyPercentage(value) + "%";
        (CaptainBattleStatType Type, IconName Icon, string Value)[] rows =
        [
            (CaptainBattleStatType.Strength, IconName.Star, NumberFormatter.MinifyFormat(data.GetStrength(level, rarity, data.CriticalHitMultiplier))),
            (CaptainBattleStatType.Damage, IconName.Flame, NumberFormatter.MinifyFormat(data.GetDamagePerSecond(level, rarity))),
            (CaptainBattleStatType.AttackRate, IconName.Clock,
                NumberFormatter.MinifyFormat(data.GetAttackRate(level, rarity)) + "/" + (localization.GetTranslation("SecondsShort") ?? "s")),
            (CaptainBattleStatType.CritChance, IconName.CritHit, Percent(data.GetCriticalHitChance(level, rarity))),
            (CaptainBattleStatType.CritDamage, IconName.CritHit, Percent(data.CriticalHitMultiplier)),
        ];
        foreach (var (type, icon, value) in rows)
        {
            var item = view.GetItem(type);
            item.IconElement.Sprite = Icons.Get(icon);
            item.NameText.Text = localization.GetTranslation("CaptainStat." + type) ?? type.ToString();
            item.ValueText.Text = value;
        }
    }
}
