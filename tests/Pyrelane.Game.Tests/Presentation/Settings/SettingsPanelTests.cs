/*
 * Drives the settings panel as a player would, with pointer presses on a laid-out screen, and
 * checks what reaches the recorders of SupportWorld. Each test has its own world, as xUnit creates
 * and disposes an instance per test. OpenSettings comes first, since it opens the panel and
 * returns the router that Tap, Press and Release need. A hold is a Press, many frames and a
 * Release, while Tap also runs frames afterwards so that panels can react. The last test builds a
 * second world without browser and audio.
 */
using System.Numerics;
using System.Text;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Settings;

namespace Pyrelane.Game.Tests.Presentation.Settings;

/// <summary>
/// The language chosen here can reach other tests, so the class shares the localization collection
/// and does not run beside its other members.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class SettingsPanelTests : IDisposable
{
    private readonly SupportWorld _world = new();

    public void Dispose() => _world.Dispose();

    private SettingsPanelView View => _world.Level.Resolve<SettingsPanelView>();

    [Fact]
    public void A_tap_mails_feedback_a_three_second_hold_saves_the_savegame_mail_and_each_press_sends_one()
    {
        var input = OpenSettings();

        Tap(input, View.EmailButton);
        Tap(input, View.EmailButton);
        Assert.Equal(2, _world.Browser.Opened.Count(uri => uri.Scheme == Uri.UriSchemeMailto));
        // The subject is escaped inside the link, so it is unescaped before being compared as
        // plain text.
        var link = Uri.UnescapeDataString(_world.Browser.Opened[0].OriginalString);
        Assert.Contains("subject=Pyrelane feedback (1.0.0zd (1) s.abc)&body=", link);

        // The JSON is 3024 characters long, which makes 6048 bytes in UTF-16 and 8064 characters
        // in Base64. The mail body must hold them uncut.
        _world.Savegame.Json = "{\"Version\":44,\"Gems\":\"" + new string('g', 3000) + "\"}";
        Press(input, View.EmailButton);
        // These frames outlast the hold, so the savegame mail is due while the pointer is still
        // down.
        _world.World.Frames(200);
        Release(input, View.EmailButton);

        // Still the two links from the taps: letting go after a hold does not count as a tap as
        // well.
        Assert.Equal(2, _world.Browser.Opened.Count);
        var (to, subject, body) = Assert.Single(_world.Drafts.Saved);
        Assert.Equal(("support@pyrelane.invalid", "Pyrelane savegame (1.0.0zd (1) s.abc)"), (to, subject));
        Assert.Contains(Convert.ToBase64String(Encoding.Unicode.GetBytes(_world.Savegame.Json)), body);
        Assert.Contains("Support id: 1.0.0zd (1) s.abc", body);
        Assert.True(_world.World.Panels.IsPanelOpened<MailSavedPanelView>());
        // The path carries an invisible break after each separator, so that it wraps between folders.
        Assert.Equal("/data/mail/support-mail-1.eml", _world.Level.Resolve<MailSavedPanelView>().PathText.Text
            .Replace(Engine.Text.TextLayouter.ZeroWidthBreak, string.Empty, StringComparison.Ordinal));
    }

    [Fact]
    public void A_savegame_that_cannot_be_read_sends_no_mail_and_the_next_press_may_try_again()
    {
        var input = OpenSettings();
        // With null the fetcher reports a parsing failure. The hold then neither saves a draft nor
        // falls back to the feedback link on release.
        _world.Savegame.Json = null;
        Press(input, View.EmailButton);
        _world.World.Frames(200);
        Release(input, View.EmailButton);
        Assert.Empty(_world.Drafts.Saved);
        Assert.Empty(_world.Browser.Opened);

        Tap(input, View.EmailButton);
        Assert.Single(_world.Browser.Opened);
    }

    [Fact]
    public void Choosing_a_language_closes_its_panel_translates_the_open_settings_at_once_and_is_marked_next_time()
    {
        var input = OpenSettings();
        Tap(input, View.LanguageButton);
        // The option views are taken once and checked again after the panel reopens, so the test
        // also relies on the panel keeping the same views.
        var options = _world.Level.Resolve<LanguageSettingsPanelView>().Content.Children.OfType<LanguageOptionView>().ToList();
        Assert.Equal(["English", "Deutsch"], options.Select(o => o.LabelText.Text));
        // Primary marks the current language, here English, which is listed first.
        Assert.Equal([ButtonLook.Primary, ButtonLook.Secondary], options.Select(o => o.Button.Look));

        try
        {
            Tap(input, options[1].Button);

            Assert.False(_world.World.Panels.IsPanelOpened<LanguageSettingsPanelView>());
            Assert.True(_world.World.Panels.IsPanelOpened<SettingsPanelView>());
            Assert.Contains(_world.World.Root.ShownElements().OfType<Label>(), l => l.Text == "Einstellungen");
            Assert.Contains(_world.World.Root.ShownElements().OfType<Label>(), l => l.Text == "Schreib uns");

            // Opened again, the panel marks the language now chosen.
            Tap(input, View.LanguageButton);
            Assert.Equal([ButtonLook.Secondary, ButtonLook.Primary], options.Select(o => o.Button.Look));
        }
        finally
        {
            // Runs even when an assertion fails, so that German is not left set for later tests.
            _world.World.Localization.SetCurrentLanguageCode("en");
        }
    }

    [Fact]
    public void The_switches_show_and_set_the_stored_choices_and_links_open_their_pages()
    {
        // Set before the panel opens, so the two switches start out different: music on, sound
        // off. A mix-up between them would show both here and after the taps.
        _world.Audio.SoundEnabled = false;
        var input = OpenSettings();
        Assert.True(View.MusicToggle.IsOn);
        Assert.False(View.SoundToggle.IsOn);

        Tap(input, View.MusicToggle.Button);
        Tap(input, View.SoundToggle.Button);
        Assert.Equal((false, true), (_world.Audio.MusicEnabled, _world.Audio.SoundEnabled));
        Assert.Equal((false, true), (View.MusicToggle.IsOn, View.SoundToggle.IsOn));

        Tap(input, View.ImprintButton);
        Tap(input, View.RateUsButton);
        Assert.Equal(["https://www.pyrelane.invalid/imprint", "https://store.pyrelane.invalid/app/pyrelane"],
            _world.Browser.Opened.Select(uri => uri.AbsoluteUri));
        Assert.False(View.RestorePurchasesButtonGroup.Visible);
        Assert.False(View.CheatSavegamesButton.Visible);
    }

    [Fact]
    public void Without_a_browser_or_sound_their_entries_stay_hidden_and_a_feedback_mail_is_saved()
    {
        using var bare = new SupportWorld(withBrowser: false, withAudio: false);
        bare.Open<SettingsPanelView>();
        bare.World.Frames(30);
        var view = bare.Level.Resolve<SettingsPanelView>();

        Assert.False(view.AudioGroup.Visible);
        Assert.False(view.LinksGroup.Visible);
        Assert.False(view.RateUsButton.Visible);
        // Clicks the button directly, without router or layout. With no browser bound, the
        // feedback mail becomes a draft under the same subject as the link would have.
        view.EmailButton.Click();
        Assert.Equal("Pyrelane feedback (1.0.0zd (1) s.abc)", Assert.Single(bare.Drafts.Saved).Subject);
    }

    /// <summary>
    /// The frames let the requested panel open before its elements are looked up or pressed.
    /// </summary>
    private InputRouter OpenSettings()
    {
        _world.Open<SettingsPanelView>();
        _world.World.Frames(30);
        return new InputRouter(_world.World.Root);
    }

    private void Tap(InputRouter input, Element element)
    {
        Press(input, element);
        Release(input, element);
        _world.World.Frames(30);
    }

    /// <summary>
    /// Layout comes first, because the centre is computed from the element's bounds, which must
    /// match what is now on screen.
    /// </summary>
    private void Press(InputRouter input, Element element)
    {
        _world.World.Root.Layout();
        input.PointerDown(0, Centre(element));
    }

    private void Release(InputRouter input, Element element) => input.PointerUp(0, Centre(element));

    /// <summary>
    /// Bounds are in canvas units, while the router takes pixels.
    /// </summary>
    private Vector2 Centre(Element element) => _world.World.Root.ToPixels(element.CanvasBounds.Center);
}
