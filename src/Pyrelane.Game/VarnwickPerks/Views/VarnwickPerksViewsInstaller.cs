using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.VarnwickPerks.Views;

/// <summary>The offer's panel and its bubble's pool, made once for the game so they outlive cities.</summary>
public sealed class VarnwickPerksViewsInstaller : IInstaller
{
    /// <summary>Every panel view bound here.</summary>
    public static IReadOnlyList<Type> PanelViews { get; } = [typeof(VarnwickPerksPopupPanel)];

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new VarnwickPerksPopupPanel());
        scope.BindViewPool(static () => new VarnwickPerksHudHudBubbleView(), initialSize: 1);
    }
}
