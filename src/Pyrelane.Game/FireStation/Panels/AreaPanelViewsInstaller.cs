using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels.Construction;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>The area panel's and the unlock panel's views, made once in the game root and shown by each city's controllers.</summary>
public sealed class AreaPanelViewsInstaller : IInstaller
{
    /// <summary>Every panel view bound here; each has a controller in the level scope.</summary>
    public static IReadOnlyList<Type> PanelViews { get; } = [typeof(AreaInfoPanelView), typeof(UnlockableAreaPanelView)];

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new AreaInfoPanelView());
        scope.BindTemplate(static () => new UnlockableAreaPanelView());
    }
}
