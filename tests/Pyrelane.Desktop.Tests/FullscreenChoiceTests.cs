/*
 * Checks that the last fullscreen choice kept in the preferences decides how the next start opens,
 * that a requested window size overrides it, and that without a kept choice the game opens in a
 * window.
 */
using Pyrelane.Desktop.Hosting;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests;

public sealed class FullscreenChoiceTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_next_start_opens_as_the_player_last_chose_unless_a_size_is_asked_for(bool chosen, bool sizeAsked, bool opensFullscreen)
    {
        var preferences = new MemoryPreferences();
        // Keeping true first makes the false case overwrite a stored value, and the true cases
        // show that repeating a choice still saves, giving two saves.
        DesktopPlatform.KeepFullscreen(preferences, true);
        DesktopPlatform.KeepFullscreen(preferences, chosen);

        Assert.Equal(opensFullscreen, DesktopPlatform.OpensFullscreen(sizeAsked ? new WindowSize(1280, 800) : null, preferences));
        Assert.Equal(2, preferences.Saves);
    }

    [Fact]
    public void A_first_start_opens_in_a_window()
    {
        Assert.False(DesktopPlatform.OpensFullscreen(null, new MemoryPreferences()));
    }
}
