/*
 * Binds one captain card in the choice-card list to the captain's state and to the feature model.
 * The factory holds the shared services, and the constructor does the work by subscribing.
 * Ownership and level decide whether the card is interactable, a tap on an interactable card hands
 * the captain's id to the model, and a tap on any other card shows a banner. These subscriptions
 * belong to the disposer passed in, so they end with that owner.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>
/// A captain offered for choice cards: tappable while owned and below its top level, and a tap picks it; otherwise a
/// tap says why not.
/// </summary>
public sealed class CaptainChoiceSelectionCardController : AbstractCaptainCardController
{
    private CaptainChoiceSelectionCardController(
        ICaptainModel captain, CaptainCardView view, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects,
        ILocalizationService localization, ICaptainChoiceCardFeatureModel model, ITextBannerService banner, IDisposer disposer)
        : base(captain, view, config, effects, localization, disposer)
    {
        view.Name = "ChoiceCaptain" + captain.Id;
        // Either value changing re-evaluates this, so a listed card stops being usable as soon as
        // its captain reaches the top: with MaxLevel 10, level 9 is usable and level 10 is not.
        captain.Owned.CombineLatest(captain.Level, (owned, level) => owned && level < captain.MaxLevel)
            .Subscribe(usable => view.Interactable = usable).AddTo(disposer);
        view.OnButtonClicked.Subscribe(_ => model.SetSelectedCaptain(captain.Id)).AddTo(disposer);
        view.OnButtonClickedNonInteractable.Subscribe(_ =>
        {
            // Ownership is read at the moment of the tap. An owned captain can only have failed
            // the level test, so one check is enough to pick the reason.
            var term = captain.Owned.Value ? "CaptainAlreadyAtMaxLevel" : "CaptainNotOwnedBanner";
            banner.ShowBanner(() => localization.Translate(term));
        }).AddTo(disposer);
    }

    /// <summary>Makes a controller per listed captain.</summary>
    public sealed class Factory(
        ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects, ILocalizationService localization, ICaptainChoiceCardFeatureModel model,
        ITextBannerService banner)
    {
        public CaptainChoiceSelectionCardController Create(ICaptainModel captain, CaptainCardView view, IDisposer disposer) =>
            new(captain, view, config, effects, localization, model, banner, disposer);
    }
}
