using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Cheats;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.EventCities.Cheats;
using Pyrelane.Game.FireEmergency.Cheats;
using Pyrelane.Game.SeasonPass.Cheats;
using Pyrelane.Game.Shop.Cheats;
using Pyrelane.Game.Shop.Discounts;

namespace Pyrelane.App.Scenes;

/// <summary>
/// In debug builds, the console containers of a city, rebuilt with every level load and gone from the console with
/// it; the cash cheats belong to the savegame scope. Their order is the order the console lists them in. Each feature
/// owns its containers; the level's composition names them here, so the console feature names none of them.
/// </summary>
public sealed class LevelSceneCheatsInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindCheats<ShopCheatsContainer>(buildInfo);
        scope.BindCheats<UnlockCheatsContainer>(buildInfo);
        scope.BindCheats<FireStationCheats>(buildInfo);
        scope.BindCheats<IdleCashCheatsContainer>(buildInfo);
        scope.BindCheats<CameraCheatsContainer>(buildInfo);
        scope.BindCheats<FeedbackCheatsContainer>(buildInfo);
        scope.BindCheats<TutorialCheatContainer>(buildInfo);
        scope.BindCheats<CaptainCheatContainer>(buildInfo);
        scope.BindCheats<FireEmergencyCheats>(buildInfo);
        scope.BindCheats<VorrelEnvironmentCheatContainer>(buildInfo);
        scope.BindCheats<SeasonPassCheatContainer>(buildInfo);
        scope.BindCheats<EventSchedulingCheatContainer>(buildInfo);
        scope.BindCheats<ShopEventSchedulingCheatContainer>(buildInfo);
        scope.BindCheats<DiscountedOffersCheatsContainer>(buildInfo);
    }
}
