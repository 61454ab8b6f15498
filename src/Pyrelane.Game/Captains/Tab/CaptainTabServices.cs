using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>What the captain tab's parts read, from the level scope.</summary>
public sealed record CaptainTabServices(
    ICaptainModelPool Captains, ICaptainsConfig Config, ICaptainEffectsVisualResourcesProvider Effects, IAreaInfoPanelConfig Areas,
    ICitySettingsProvider Cities, IActiveCityIdProvider ActiveCity, ILocalizationService Localization,
    ICaptainAssignmentConfirmationPanelController Confirmation, IMVPLogger Logger, TutorialState.ITutorialAnchors Anchors,
    Engine.Tweens.TweenRunner Tweens);
