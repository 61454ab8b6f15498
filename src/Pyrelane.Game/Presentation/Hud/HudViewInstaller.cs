using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The HUD's view, made once for the game and shown by each city.</summary>
public sealed class HudViewInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindTemplate(static () => new HudView()).AsSelf();
}
