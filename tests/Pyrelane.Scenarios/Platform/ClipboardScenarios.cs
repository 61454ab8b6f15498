/*
 * Runs the same steps with and without a clipboard handed to the driver. The path goes from the
 * level scene's settings button to the root scene's settings panel, and from its copy button to
 * HeldText, which keeps what it is given. Without a clipboard the test ends once the button is
 * seen to be hidden.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Platform;

/// <summary>
/// The settings' copy button puts the support line on the system's clipboard where the platform has one, and is not
/// offered where it has none.
/// </summary>
public sealed class ClipboardScenarios
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_copy_the_support_line_only_where_there_is_a_clipboard(bool hasClipboard)
    {
        var clipboard = new HeldText();
        // A null clipboard stands for a platform that has none.
        using var game = new GameDriver(seed: 33, clipboard: hasClipboard ? clipboard : null);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        game.Frames(30);

        game.Click(Level(game).Resolve<SettingsButtonController>().View.Button);
        game.Advance(TimeSpan.FromSeconds(1));
        var settings = Root(game).Resolve<SettingsPanelView>();
        Assert.True(settings.IsShown);
        Assert.Equal(hasClipboard, settings.CopyPlayerInfoButton.IsShown);
        if (!hasClipboard)
            return;

        game.Click(settings.CopyPlayerInfoButton);
        game.Advance(TimeSpan.FromSeconds(0.5));

        // Single also catches a click that copies twice.
        var line = Assert.Single(clipboard.Texts);
        // The copied text is the bare id; the prefix belongs to the label alone.
        Assert.Equal("ID: " + line, settings.UserIdText.Text);
        Assert.Contains("Copied to the clipboard", game.VisibleTexts());
    }

    private static Scope Root(GameDriver game) => game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private static Scope Level(GameDriver game) => game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private sealed class HeldText : IClipboard
    {
        public List<string> Texts { get; } = [];

        public void SetText(string text) => Texts.Add(text);
    }
}
