/*
 * Runs a debug-build game and uses the captain cheats, checking their effect on the captain models
 * of the first city and on the HUD. Some options are set directly on the container, while the
 * buttons are clicked through their console rows by Press, which needs the console open.
 * ToggleConsole only flips the console, so its calls must stay paired: the HUD's button is checked
 * after closing it.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Cheats;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// A developer's build: the console's "Captains" options, pressed through their rows. Cards raise the chosen captain's
/// level; setting a level, the maximum and removing act on every captain, and with none left the HUD's button hides.
/// </summary>
public sealed class CaptainConsoleScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 52, debugBuild: true);

    public CaptainConsoleScenarios() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private CaptainCheatContainer Container => GameRoot.Resolve<ICheatConsole>().Containers.OfType<CaptainCheatContainer>().Single();

    private IReadOnlyList<ICaptainModel> Captains => Level.Resolve<ICaptainModelPool>().Captains;

    /// <summary>
    /// Single throws when the button is missing, so a hidden button must still be a child of the
    /// column; IsShown tells the two states apart.
    /// </summary>
    private Element CaptainsButton =>
        GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton");

    [Fact]
    public void Cards_raise_the_level_and_the_set_max_and_remove_buttons_act_on_every_captain()
    {
        ToggleConsole();
        // The captain is chosen before the cards are set, because the cards go to the chosen one.
        // Nine cards bring captain 8 to level 3, in the container and in the model alike.
        Container.CaptainId = 8;
        Container.Cards = 9;
        Assert.Equal(3, Container.Level);
        Assert.Equal(3, Captains.Single(c => c.Id == 8).Level.Value);

        // The level is set before the press that applies it. Captain 8 stands at 3, so reaching 2
        // shows that the button can lower a level as well as raise it.
        Container.LevelToSet = 2;
        Press(nameof(CaptainCheatContainer.SetAllCaptainToLevel));
        Assert.All(Captains, c => Assert.Equal(2, c.Level.Value));

        Press(nameof(CaptainCheatContainer.MaxAllCaptains));
        Assert.All(Captains, c => Assert.True(c.IsAtMaxLevel, $"captain {c.Id} is at level {c.Level.Value}"));
        ToggleConsole();
        Assert.True(CaptainsButton.IsShown);

        // Removal comes last, since the earlier checks need owned captains and a visible button.
        ToggleConsole();
        Press(nameof(CaptainCheatContainer.RemoveAllCaptains));
        ToggleConsole();
        Assert.All(Captains, c => Assert.False(c.Owned.Value, $"captain {c.Id} is still owned"));
        Assert.False(CaptainsButton.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    private void ToggleConsole()
    {
        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames(2);
    }

    private void Press(string member)
    {
        var view = GameRoot.Resolve<CheatConsoleController>().View;
        // Rows are keyed by container and member name together, so the name passed must match the
        // container's member.
        var row = view.Rows[(Container, member)];
        view.Options.ScrollTo(row, 0);
        _game.Frames(2);
        _game.Click(row.DescendantsAndSelf().OfType<KitButton>().Single());
        _game.Frames();
    }
}
