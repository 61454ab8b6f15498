/*
 * Checks which release notes count as new and how the panel shows them. The repository compares
 * the configured notes with the savegame through the persistence; the level then opens the panel
 * once it is initialized, and closing the panel marks the notes as seen. In the panel tests the
 * persistence is handed to the scope through a property, which has to be set before the level is
 * loaded.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Presentation.Feedback;

/// <summary>
/// The language is shared state, so these tests must not overlap with others that read localized
/// text.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class WhatsNewTests
{
    /// <summary>
    /// The three notes share their texts and differ in id and version. The id is what the savegame
    /// remembers, and the list runs from oldest to newest.
    /// </summary>
    private static readonly WhatsNewUpdateEntity _first = new("a", "1.0", "WhatsNew10Header", "WhatsNew10Lines");
    private static readonly WhatsNewUpdateEntity _second = new("b", "1.1", "WhatsNew10Header", "WhatsNew10Lines");
    private static readonly WhatsNewUpdateEntity _third = new("c", "1.2", "WhatsNew10Header", "WhatsNew10Lines");

    [Fact]
    public void A_fresh_install_sees_nothing_it_shipped_with_and_later_only_what_a_release_adds()
    {
        var savegame = new WhatsNewSavegame { IsAppFreshInstalled = true };
        var persistence = new WhatsNewPersistence(savegame);

        // On a fresh install the shipped notes are recorded as seen and the flag is cleared. The
        // second repository reuses the same persistence, so just the added note is left.
        Assert.Empty(new WhatsNewRepository(new WhatsNewConfig([_first, _second]), persistence).NewUpdates);
        Assert.False(savegame.IsAppFreshInstalled);

        var update = new WhatsNewRepository(new WhatsNewConfig([_first, _second, _third]), persistence);
        Assert.Equal([_third], update.NewUpdates);
    }

    [Fact]
    public void A_savegame_from_before_the_notes_existed_sees_every_note_newest_first_until_the_panel_closes()
    {
        using var world = new PanelWorld(scope => Install(scope, [_first, _second, _third]));
        var savegame = new WhatsNewSavegame { IsAppFreshInstalled = false };
        Persistence = new WhatsNewPersistence(savegame);
        var level = world.LoadLevel();

        // The level is loaded but not initialized, and the panel has to hold back until it is.
        world.Frames(3);
        Assert.False(world.Panels.AnyPanelsOpen.Value);
        world.LevelState.Initialized.Value = true;
        world.Frames();
        world.Frames(30);

        var view = level.Resolve<WhatsNewPanelView>();
        Assert.True(world.Panels.IsPanelOpened<WhatsNewPanelView>());
        var pages = view.UpdatesScrollContent.Children.OfType<WhatsNewUpdateMessageView>().ToList();
        Assert.Equal(["Version 1.2", "Version 1.1", "Version 1.0"], pages.Select(p => p.VersionText.Text));
        Assert.StartsWith(WhatsNewController.Bullet + " Calls ring", pages[0].LinesText.Text);
        Assert.True(view.ScrollLeftButton.Visible);

        try
        {
            // The panel is already open, so its pages have to follow a language change. English is
            // restored even if the check fails, or later tests would read German.
            world.Localization.SetCurrentLanguageCode("de");
            Assert.Equal("Willkommen auf der Wache!", pages[0].HeaderText.Text);
        }
        finally
        {
            world.Localization.SetCurrentLanguageCode("en");
        }

        view.OkButton.Click();
        world.Frames(30);
        // The notes count as seen after OK, and the next level load with the same savegame
        // therefore opens nothing.
        Assert.All([_first, _second, _third], entity => Assert.True(savegame.SeenUpdates[entity.Id]));
        world.LoadLevel();
        world.Frames(5);
        Assert.False(world.Panels.AnyPanelsOpen.Value);
    }

    [Fact]
    public void A_single_new_note_hides_the_arrows()
    {
        using var world = new PanelWorld(scope => Install(scope, [_first]));
        Persistence = new WhatsNewPersistence(new WhatsNewSavegame());
        world.LevelState.Initialized.Value = true;
        var level = world.LoadLevel();
        world.Frames(30);

        Assert.True(world.Panels.IsPanelOpened<WhatsNewPanelView>());
        Assert.False(level.Resolve<WhatsNewPanelView>().ScrollLeftButton.Visible);
    }

    private IWhatsNewPersistence? Persistence { get; set; }

    /// <summary>
    /// Reads Persistence at the time the scope is built. A test that loads a level without setting
    /// it first would bind null.
    /// </summary>
    private void Install(IScopeBuilder scope, WhatsNewUpdateEntity[] entries)
    {
        scope.Install(new SettingsViewsInstaller());
        scope.BindInstance<IWhatsNewPersistence>(Persistence!);
        scope.Install(new WhatsNewInstaller(new WhatsNewConfig(entries)));
    }
}
