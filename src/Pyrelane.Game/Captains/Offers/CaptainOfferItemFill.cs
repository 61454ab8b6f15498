using System.Globalization;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;

namespace Pyrelane.Game.Captains.Offers;

/// <summary>
/// What a captain offer entry shows of its captain, whichever offer holds it: the portrait in its rarity's colour, the
/// icon of the stat its effect changes, its level in the player's culture and the effect at that level. The offer's own
/// lines and button are each entry's business.
/// </summary>
public static class CaptainOfferItemFill
{
    public static void Fill(
        CaptainOfferItemView view, ICaptainModel captain, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects, CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(captain);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(effects);
        var level = captain.Level.Value;
        view.CaptainIcon = config.GetById(captain.Id).Icon;
        view.SetRarityColor(config.GetColorByRarity(captain.Rarity));
        view.EffectIcon = effects.GetAffectedStatIcon(captain.Effect).Select(static i => (Art.Icons.IconName?)i).ValueOr((Art.Icons.IconName?)null);
        view.CaptainLevel = level.ToString("N0", culture);
        view.EffectDescriptionText = effects.GetEffectDescriptionForLevel(captain, level, UiColor.Green);
    }
}
