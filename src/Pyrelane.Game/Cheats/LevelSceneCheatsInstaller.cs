using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats.Containers;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// In debug builds, the console containers of a city, rebuilt with every level load and gone from the console with
/// it; the cash cheats belong to the savegame scope. Their order is the order the console lists them in.
/// </summary>
public sealed class LevelSceneCheatsInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindCheats<Shop.Cheats.ShopCheatsContainer>(buildInfo);
        scope.BindCheats<UnlockCheatsContainer>(buildInfo);
        scope.BindCheats<FireStationCheats>(buildInfo);
        scope.BindCheats<IdleCashCheatsContainer>(buildInfo);
        scope.BindCheats<CameraCheatsContainer>(buildInfo);
        scope.BindCheats<FeedbackCheatsContainer>(buildInfo);
        scope.BindCheats<TutorialCheatContainer>(buildInfo);
        scope.BindCheats<Captains.Cheats.CaptainCheatContainer>(buildInfo);
        scope.BindCheats<FireEmergency.Cheats.FireEmergencyCheats>(buildInfo);
        scope.BindCheats<VorrelEnvironmentCheatContainer>(buildInfo);
        scope.BindCheats<SeasonPass.Cheats.SeasonPassCheatContainer>(buildInfo);
        scope.BindCheats<EventCities.Cheats.EventSchedulingCheatContainer>(buildInfo);
        scope.BindCheats<EventCities.Cheats.ShopEventSchedulingCheatContainer>(buildInfo);
        scope.BindCheats<Shop.Discounts.DiscountedOffersCheatsContainer>(buildInfo);
    }
}
