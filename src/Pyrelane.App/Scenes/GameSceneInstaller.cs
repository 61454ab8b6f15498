/*
 * Binds what the game scene needs between the game root and a city's level: game time, city
 * switching, privacy settings and the feature blocker. The two classes bound last, GameInitializer
 * and LevelTablesPreparer, are reached through their interfaces only.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Scenes;

/// <summary>The game scene: its owners and the initializer that asks for the level.</summary>
public sealed class GameSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Game);
        scope.Install(new ShellGameInstaller());
        // The config is made with its default values and offered as IGameTimeConfig only, so other
        // classes cannot depend on the concrete type.
        scope.BindInstance(new GameTimeConfig()).As<IGameTimeConfig>();
        scope.Install(new GameTimeInstaller());
        scope.Install(new CitiesGameInstaller());
        scope.Install(new Game.Ads.CustomRewardedVideoInstaller());
        scope.Install(new WhatsNewInstaller());
        scope.Install(new DataPrivacySettingsInstaller());
        scope.Install(new BehaviourTreeInstaller());
        scope.Install(new FeatureBlockerInstaller());
        scope.Bind<GameInitializer>().AsInterfaces();
        scope.Bind<LevelTablesPreparer>().AsInterfaces();
    }
}
