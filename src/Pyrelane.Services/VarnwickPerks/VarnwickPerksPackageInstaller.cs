using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>
/// The partner offer's own parts, rebuilt with every level scope. The game supplies the three client providers and
/// the saved state; the check's clock and the time-out's scheduler are real time, so neither slows with the game.
/// </summary>
public sealed class VarnwickPerksPackageInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<VarnwickPerksDataEvents>().AsSelf();
        scope.Bind<VarnwickPerksRemoteConfig>().AsSelf();
        scope.BindMethod(static s => s.Instantiate<VarnwickPerksUnlockCondition>(s.Resolve<FrameDriver>().Clock)).AsSelf();
        scope.Bind<VarnwickPerksPanelAnimationHelper>().AsSelf();
        scope.BindMethod(static s => s.Instantiate<VarnwickPerksModel>(s.Resolve<FrameDriver>().UnscaledScheduler)).As<IInitializable>().AsSelf();
    }
}
