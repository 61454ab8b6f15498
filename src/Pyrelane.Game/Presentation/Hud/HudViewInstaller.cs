using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The HUD's view, made once for the game and shown by each city.</summary>
public sealed class HudViewInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindPrefab(static () => new HudView()).AsSelf();
}
