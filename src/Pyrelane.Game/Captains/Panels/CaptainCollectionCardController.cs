/*
 * Adds a tap to the shared card binding: the base constructor fills and binds the card, then the
 * click subscription hands the captain to the details panel. The binding and the tap end together
 * with the disposer given to Create.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>A card of the collection; a tap opens the captain's details.</summary>
public sealed class CaptainCollectionCardController : AbstractCaptainCardController
{
    /// <summary>
    /// The captain is captured when the card is made, so a card that is to open another captain
    /// needs a new controller.
    /// </summary>
    private CaptainCollectionCardController(
        ICaptainModel captain, CaptainCardView view, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects,
        ILocalizationService localization, ICaptainDetailsPanelController details, IDisposer disposer)
        : base(captain, view, config, effects, localization, disposer) =>
        view.OnButtonClicked.Subscribe(_ => details.DisplayPanel(captain)).AddTo(disposer);

    /// <summary>Makes a new controller per card.</summary>
    public sealed class Factory(
        ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects, ILocalizationService localization, ICaptainDetailsPanelController details)
    {
        /// <summary>
        /// Only what differs per card is passed here; the disposer must live as long as the card is
        /// in use.
        /// </summary>
        public CaptainCollectionCardController Create(ICaptainModel captain, CaptainCardView view, IDisposer disposer) =>
            new(captain, view, config, effects, localization, details, disposer);
    }
}
