/*
 * Binds one captain to one card in its constructor: portrait, colours, icons and name are set
 * once, while ownership, level and card count are subscriptions that keep writing to the view.
 * They hang on the disposer passed in, so the card stops following the captain when that owner is
 * disposed of. A derived controller adds its own behaviour after this constructor has run.
 */
using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>Binds a captain to a card: portrait, colours, room icon, name, level and cards, following the captain.</summary>
public abstract class AbstractCaptainCardController
{
    protected AbstractCaptainCardController(
        ICaptainModel captain, CaptainCardView view, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects,
        ILocalizationService localization, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(captain);
        ArgumentNullException.ThrowIfNull(view);
        CaptainModel = captain;
        View = view;
        view.CaptainIcon = config.GetById(captain.Id).Icon;
        view.SetRarityColor(config.GetColorByRarity(captain.Rarity));
        // An effect with no stat icon of its own gets the Info icon.
        view.EffectIcon.Sprite = Icons.Get(effects.GetAffectedStatIcon(captain.Effect).ValueOr(IconName.Info));
        view.ShowAreaIcon = true;
        view.AreaIcon.Sprite = Icons.Get(effects.GetMainEffectIcon(captain.Effect));
        // The language is combined in only to force a redraw, since the top level's text is
        // translated. The cards required are read at each redraw and not watched, so a change in
        // that number alone does not reach the card.
        System.Reactive.Linq.Observable.CombineLatest(captain.CardsAmount, captain.Level, localization.CurrentLanguageCode, static (cards, level, _) => (cards, level))
            .Subscribe(e => view.SetCardAmount(e.cards, captain.CardsRequiredForNextLevel.Value, e.level == captain.MaxLevel, localization))
            .AddTo(disposer);
        view.ShowNameGroup = true;
        view.ShowAmountGroup = true;
        view.ShowEffectGroup = false;
        view.CaptainNameText.Text = captain.Name;
        captain.Owned.Subscribe(owned => view.SetIsOwned(owned, true)).AddTo(disposer);
        captain.Level.Subscribe(level => view.LevelText.Text = level.ToString(CultureInfo.InvariantCulture)).AddTo(disposer);
    }

    public ICaptainModel CaptainModel { get; }

    public CaptainCardView View { get; }
}
