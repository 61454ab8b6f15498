using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels.Quit;
using Pyrelane.Game.Shell.Transitions;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Shell.Views;

/// <summary>
/// The shell's view templates, bound in the game root so that the views outlive cities: the screen cover and the
/// banner as single views, the quit dialog, and the pools of floating texts. Each feature binds its own the same way.
/// </summary>
public sealed class ShellViewCatalogueInstaller : IInstaller
{
    /// <summary>Every panel view bound here; each has a controller in the level scope.</summary>
    public static IReadOnlyList<Type> PanelViews { get; } = [typeof(CloseGamePanelView)];

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new ScreenTransitionView());
        scope.BindTemplate(static () => new TextBannerView());
        scope.BindTemplate(static () => new CloseGamePanelView());
        scope.BindViewPool(static () => new FloatingTextView());
        scope.BindViewPool(static () => new UiFloatingTextView());
    }
}
