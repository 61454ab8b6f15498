/*
 * Presses the back key through the driver's host and reads the outcome from the visible texts and
 * the host's quit flag. Both tests call ReachCity first, then run some frames after a press so
 * that the dialog can open or close before the texts are read.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The back key in a running city: it asks before quitting, and a second press closes the question.</summary>
public sealed class BackKeyScenarios : IDisposable
{
    private const string QuitTitle = "Leave the station?";
    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The root scope can be null, so the pattern guards the resolve; the idle check keeps a test
    /// from pressing the key during a scene load.
    /// </summary>
    private void ReachCity() => _game.RunUntil(
        () => _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
            && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value
            && !_game.Host.Engine.Scenes.IsBusy,
        what: "in the city");

    [Fact]
    public void Escape_opens_the_quit_dialog_and_escape_again_closes_it_without_quitting()
    {
        ReachCity();

        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Contains(QuitTitle, _game.VisibleTexts());

        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.DoesNotContain(QuitTitle, _game.VisibleTexts());
        // A vanished dialog alone would not tell a dismissal from a quit.
        Assert.False(_game.Host.IsQuitRequested);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_quit_button_ends_the_game()
    {
        ReachCity();
        _game.Host.Input.Back();
        _game.Frames(30);

        _game.Click("Quit");
        _game.Frames(2);

        Assert.True(_game.Host.IsQuitRequested);
        _game.AssertNoUnexpectedErrors();
    }
}
