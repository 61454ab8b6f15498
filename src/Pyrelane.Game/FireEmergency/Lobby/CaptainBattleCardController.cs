using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>Binds a captain to its lobby card as the collection does.</summary>
public sealed class CaptainBattleCardController(
    ICaptainModel captain, CaptainBattleCardView view, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects,
    ILocalizationService localization, IDisposer disposer)
    : AbstractCaptainCardController(captain, view.Card, config, effects, localization, disposer);
