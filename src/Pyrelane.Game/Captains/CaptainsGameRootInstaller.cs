/*
 * Registers what captains and chests share across levels: configurations first, then the data and
 * text classes, then a template for each panel view. PanelViews names the same nine view types
 * that InstallBindings registers, in the same order, so code can go through them without building
 * one. The two lists are kept in step by hand, so a view added to or dropped from one needs the
 * same change in the other.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains;

/// <summary>The captain and chest tables, their settings, and the captains' panel views, made once for the game.</summary>
public sealed class CaptainsGameRootInstaller : IInstaller
{
    /// <summary>Every panel view bound here; each has a controller in the level scope.</summary>
    public static IReadOnlyList<Type> PanelViews { get; } =
    [
        typeof(CaptainCollectionPanelView), typeof(CaptainOverviewDetailsPanelView), typeof(CaptainAssigmentConfirmationPanelView),
        typeof(ChestCardFeedbackPanelView), typeof(OpenChestFeedbackPanelView), typeof(CaptainChoiceCardInfoPanelView),
        typeof(CaptainChoiceSelectionPanelView), typeof(CaptainChoiceCardApplyPanelView), typeof(ChestConfirmationPanelView),
    ];

    public void InstallBindings(IScopeBuilder scope)
    {
        // The captain and chest configurations need the localization service, so they are bound as
        // methods that resolve it from the scope; the effects and choice card configurations need
        // nothing and are bound as ready instances.
        scope.BindMethod<ICaptainsConfig>(static s => CaptainsConfig.Shipped(s.Resolve<ILocalizationService>()));
        scope.BindInstance<ICaptainEffectsConfig>(CaptainEffectsConfig.Shipped);
        scope.BindInstance<ICaptainChoiceCardsConfig>(CaptainChoiceCardsConfig.Shipped);
        scope.BindMethod<IChestsConfig>(static s => ChestsConfig.Shipped(s.Resolve<ILocalizationService>()));
        scope.Bind<CaptainData>().AsInterfaces();
        scope.Bind<CaptainChestData>().AsInterfaces();
        scope.Bind<CaptainRewardTexts>().AsInterfaces();
        scope.Bind<ChestRewardTexts>().AsInterfaces();
        // Each template is a delegate, so no view is constructed while the bindings are being
        // made.
        scope.BindTemplate(static () => new CaptainCollectionPanelView());
        scope.BindTemplate(static () => new CaptainOverviewDetailsPanelView());
        scope.BindTemplate(static () => new CaptainAssigmentConfirmationPanelView());
        scope.BindTemplate(static () => new ChestCardFeedbackPanelView());
        scope.BindTemplate(static () => new OpenChestFeedbackPanelView());
        scope.BindTemplate(static () => new CaptainChoiceCardInfoPanelView());
        scope.BindTemplate(static () => new CaptainChoiceSelectionPanelView());
        scope.BindTemplate(static () => new CaptainChoiceCardApplyPanelView());
        scope.BindTemplate(static () => new ChestConfirmationPanelView());
    }
}
