using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// A captains' screen in a game played headless: once the first task's toaster has gone by, the page plays its steps
/// in the level, and the panels are pictured as their own controllers filled them.
/// </summary>
public abstract class PlayedCaptainScreen(string languageCode) : PlayedPanelScreen(languageCode)
{
    protected override int Seed => 13;

    protected sealed override void Open(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Advance(TimeSpan.FromSeconds(8));
        Play(game, level);
        game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Brings the game to what the page pictures.</summary>
    protected abstract void Play(GameDriver game, IScope level);
}
