/*
 * Drives the cheat console of a debug build and checks its cloud-save options against the local
 * backend. One scenario forces the error state while the backend is silent, then lets it answer;
 * the other switches city twice and checks that a sign-in changes only the newest container's
 * status. The constructor brings the game into the city before either test body runs. The
 * container is looked up at each use because a city switch replaces it.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.CloudSave;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Scenarios.Features;

/// <summary>A developer's build: the console's cloud-save options, pressed through their rows.</summary>
public sealed class CloudSaveConsoleScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 51, debugBuild: true);

    public CloudSaveConsoleScenarios() => _game.RunUntil(() => _game.InCity, maxFrames: 1200, what: "in the city");

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// Single makes this a check as well: a container left registered from an earlier city would
    /// make the lookup throw.
    /// </summary>
    private CloudSaveCheatContainer Container => GameRoot.Resolve<ICheatConsole>().Containers.OfType<CloudSaveCheatContainer>().Single();

    private void ToggleConsole()
    {
        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames();
    }

    /// <summary>
    /// Rows are keyed by container and member name, so callers pass nameof of the member. The
    /// console must already be open; the row is scrolled to the top first, so that its button can
    /// be clicked.
    /// </summary>
    private void Press(string member)
    {
        var view = GameRoot.Resolve<CheatConsoleController>().View;
        var row = view.Rows[(Container, member)];
        view.Options.ScrollTo(row, 0);
        _game.Frames(2);
        _game.Click(row.DescendantsAndSelf().OfType<KitButton>().Single());
        _game.Frames();
    }

    [Fact]
    public void The_error_state_shows_code_0_and_its_message_until_the_evaluation_it_starts_answers()
    {
        SignIn("Ada");
        _game.RunUntil(() => Container.Status?.StartsWith("Logged IN", StringComparison.Ordinal) == true, what: "signed in");
        _game.Advance(TimeSpan.FromSeconds(5));
        // The cloud keeps the evaluation waiting, so the forced page stays until its answer comes.
        var backend = _game.Host.Project.Resolve<LocalBackendHandler>();
        backend.Fail(LocalBackendFault.Silence, onlyPath: "/savegame");
        ToggleConsole();
        Press(nameof(CloudSaveCheatContainer.ForceError));
        _game.Advance(TimeSpan.FromSeconds(2));

        Assert.Contains("Something went wrong", _game.VisibleTexts());
        Assert.Contains("Error code: 0", _game.VisibleTexts());
        Assert.Contains("CloudSave Sync Error: Unknown", _game.VisibleTexts());

        backend.Fail(LocalBackendFault.None);
        // 60 * 150 frames are 150 seconds of play at 60 frames a second, room for an answer that
        // comes late.
        _game.RunUntil(() => _game.VisibleTexts().Contains("All saved"), maxFrames: 60 * 150, what: "the evaluation's answer");
        Assert.DoesNotContain("CloudSave Sync Error: Unknown", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    private void SignIn(string name)
    {
        _game.Click("Account (stand-in)");
        _game.Host.Project.Resolve<StandInSignInDialog>().NameField.Text.Value = name;
        _game.Click("Sign in");
        // The stand-in's account settings lie outside the game: the game hears of the change on its return.
        _game.Minimise(TimeSpan.FromSeconds(5));
        _game.Frames(3);
    }

    [Fact]
    public void After_two_city_switches_a_sign_in_reaches_only_the_current_citys_options()
    {
        List<CloudSaveCheatContainer> seen = [Container];
        for (var i = 0; i < 2; i++)
        {
            _game.Frames(120);
            // The switch loads the same level scene again, so being in the city proves nothing by
            // itself. A scope different from this one shows that the reload has happened.
            var level = _game.Host.SceneScope(CityConfig.LevelScene(0));
            _game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<ICitySwitchService>().SwitchTo(CityId.IdleCity);
            _game.Frames(5);
            _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy && _game.Host.SceneScope(CityConfig.LevelScene(0)) != level,
                maxFrames: 1200, what: "in the city again");
            seen.Add(Container);
        }

        Assert.Equal(3, seen.Distinct().Count());
        // ToList copies the statuses now; a lazy query would read them after the sign-in and
        // compare the values with themselves.
        var before = seen.Select(c => c.Status).ToList();
        SignIn("Ada");
        _game.RunUntil(() => Container.Status?.StartsWith("Logged IN", StringComparison.Ordinal) == true, maxFrames: 60 * 10,
            what: "the sign-in heard by the current options");

        // Only the two replaced containers are compared; the third is the current one, whose
        // status the wait above has just seen change.
        Assert.Equal(before.Take(2), seen.Take(2).Select(c => c.Status));
        _game.AssertNoUnexpectedErrors();
    }
}
