/*
 * Drives the debug build's savegame panel by clicks and letter keys, and recognises the loaded
 * savegame by its id. Loading takes the game back through the scenes, so scopes are looked up
 * afresh afterwards and ReloadedWith waits for both the city and the expected id. The last test
 * builds a driver without the debug flag to show that the panel's controller is not bound there.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Input;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Persistence.Cheats;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The debug build's savegame panel: prepared savegames by version, and a quick copy kept and brought back.</summary>
public sealed class DebugSavegameScenarios : IDisposable
{
    /// <summary>
    /// The id carried by the prepared savegame that the panel's Load button brings in.
    /// </summary>
    private const string PreparedId = "0b6f2c1e-4d7a-4e2b-9c55-1f3a8d9e7b21";

    private readonly GameDriver _game = new(seed: 4, debugBuild: true);

    public void Dispose() => _game.Dispose();

    private bool InCity => _game.InCity && !_game.Host.Engine.Scenes.IsBusy;

    private string SavegameId => _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>().Id;

    private void OpenPanel()
    {
        // Opened through the service, so tests that use this do not depend on the key shortcut.
        _game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<IOpenPanelService>().OpenPanel<CheatSavegamesView>();
        _game.Frames(30);
    }

    /// <summary>
    /// The id is read only once the city is up, as the savegame scope may be missing during the
    /// reload. The id must match too, because the city is still open right after the click.
    /// </summary>
    private void ReloadedWith(string id) =>
        _game.RunUntil(() => InCity && SavegameId == id, maxFrames: 900, what: $"back in the city with savegame {id}");

    [Fact]
    public void A_prepared_savegame_loads_and_the_quick_copy_brings_the_earlier_one_back()
    {
        _game.RunUntil(() => InCity, what: "in the city");
        // Kept before anything is loaded, to recognise the player's own savegame when it returns.
        var own = SavegameId;
        OpenPanel();
        Assert.Contains("1", _game.VisibleTexts());
        Assert.DoesNotContain("First station", _game.VisibleTexts());

        // The copy must be made before Load replaces the savegame, or Quick load would have
        // nothing of the player's to bring back.
        _game.Click("Quick save");
        _game.Click("+");
        Assert.Contains("First station", _game.VisibleTexts());
        Assert.Contains("-", _game.VisibleTexts());
        _game.Click("Load");
        ReloadedWith(PreparedId);

        OpenPanel();
        _game.Click("Quick load");
        ReloadedWith(own);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Left_alt_and_s_open_the_panel_whose_quick_save_keeps_the_savegame_and_whose_cash_buttons_move_the_cash()
    {
        _game.RunUntil(() => InCity, what: "in the city");
        var level = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var panels = level.Resolve<IOpenedPanelProvider>();

        // Three near misses that must not open the panel: the letter without Alt, another letter
        // with left Alt, and the right letter with right Alt.
        _game.Host.Input.LetterKey(new LetterKeyPress('s'));
        _game.Host.Input.LetterKey(new LetterKeyPress('A', KeyModifiers.LeftAlt));
        _game.Host.Input.LetterKey(new LetterKeyPress('S', KeyModifiers.RightAlt));
        _game.Frames(30);
        Assert.False(panels.AnyPanelsOpen.Value);

        // Left Shift held as well does not spoil the shortcut.
        _game.Host.Input.LetterKey(new LetterKeyPress('S', KeyModifiers.LeftAlt | KeyModifiers.LeftShift));
        _game.Frames(30);
        Assert.Contains("Quick save", _game.VisibleTexts());

        _game.Click("Quick save");
        var kept = _game.Preferences.GetString(CheatSavegameService.QuickSaveKey, "");
        Assert.Contains(SavegameId, kept);

        var cash = level.Resolve<ICashPersistence>().Cash;
        // A value other than zero, so that the next click has something to change.
        cash.Value = 123;
        _game.Click("Cash to 0");
        Assert.Equal(0, cash.Value);
        _game.Click("+1,000,000 cash");
        // The cash was zero just before, so the balance equals exactly one step.
        Assert.Equal(CheatSavegamesPanelController.CashStep, cash.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_release_build_has_no_savegame_panel()
    {
        using var release = new GameDriver(seed: 4);
        release.RunUntil(() => release.InCity, what: "in the city");

        Assert.False(release.Host.SceneScope(CityConfig.LevelScene(0))!.TryResolve<CheatSavegamesPanelController>(out _));
    }
}
