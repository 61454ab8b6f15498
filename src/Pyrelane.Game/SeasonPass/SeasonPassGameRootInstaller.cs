using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass;

/// <summary>The game root's repository of remote seasons, made when first asked for, and the season's panels.</summary>
public sealed class SeasonPassGameRootInstaller : IInstaller
{
    public const string GroupName = "SeasonPasses";

    public void InstallBindings(IScopeBuilder scope)
    {
        LiveOpsInstaller.BindEventRepository<ISeasonPassAppearance, SeasonPassAppearanceFactory>(scope, GroupName);
        scope.BindTemplate(static () => new SeasonPassPanelView());
        scope.BindTemplate(static () => new SeasonPassOfferPanelView());
    }
}
