/*
 * Checks the rules of unlocking, switching and presenting cities, mostly against the shipped city
 * config. xUnit builds a new instance for each test, so the steps of one test share the fixture's
 * cash, savegame section and unlocked cities, but no state passes between tests. Unlock builds a
 * model over that fixture with IdleCity as the loaded city. StartMusic builds the music controller
 * on a frame loop that moves only when a test steps it, so the music tests must step frames before
 * a track can reach the mixer.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Cities;

public sealed class CityUnlockTests
{
    private readonly CityFixture _cities = new();

    [Fact]
    public void A_city_unlocks_only_once_the_paying_citys_cash_covers_its_price_and_then_has_a_record()
    {
        // One short of the price of 5000, so the first Unlock must be refused without an exception
        // and leave both the cash and the unlocked cities as they were.
        _cities.Cash.Cash[(int)CityId.IdleCity] = 4999;
        var model = Unlock(CityId.CapitalCity, price: 5000);

        Assert.Equal(CityState.Locked, model.State.Value);
        Assert.False(model.CanUnlock.Value);
        model.Unlock();
        Assert.Equal(4999, _cities.Cash.Cash[(int)CityId.IdleCity]);
        Assert.DoesNotContain(CityId.CapitalCity, _cities.Cities.UnlockedCities);

        // Added through the pool's persistence, not the savegame dictionary, because the pool is
        // what the model was given. 4999 + 1 equals the price exactly, which has to be enough.
        _cities.CashPool.GetPersistence(CityId.IdleCity).Add(1);
        Assert.True(model.CanUnlock.Value);
        model.Unlock();

        Assert.Equal(0, _cities.Cash.Cash[(int)CityId.IdleCity]);
        Assert.Contains((int)CityId.CapitalCity, _cities.Section.Cities.Keys);
        Assert.Equal(CityState.Unlocked, model.State.Value);
        Assert.False(model.Locked.Value);
        // A repeated Unlock must not charge again: the balance is already 0 and has to stay there.
        model.Unlock();
        Assert.Equal(0, _cities.Cash.Cash[(int)CityId.IdleCity]);
    }

    [Fact]
    public void The_loaded_city_is_active_and_a_coming_soon_city_never_unlocks_whatever_the_cash()
    {
        _cities.Cash.Cash[(int)CityId.IdleCity] = 1e12;

        // Active rather than Unlocked, because the Unlock helper always names IdleCity as the
        // loaded city.
        Assert.Equal(CityState.Active, Unlock(CityId.IdleCity).State.Value);
        var soon = Unlock(CityId.ComingSoon);
        // With 1e12 in cash, a shortage of money cannot be what holds the unlock back; the
        // coming-soon state alone must do it.
        Assert.Equal((CityState.ComingSoon, false), (soon.State.Value, soon.CanUnlock.Value));
        soon.Unlock();
        Assert.DoesNotContain(CityId.ComingSoon, _cities.Cities.UnlockedCities);
    }

    [Fact]
    public void Switching_needs_an_unlocked_city_and_always_reloads_with_every_panel_closed_at_once()
    {
        var progress = new ProgressModel(
            new ProgressPersistence(_cities.Section, _cities.Cities, _cities.Owner), _cities.EventCities(), _cities.Owner);
        var scenes = new RecordingScenes();
        var panels = new PanelManagementService(_cities.Owner);
        var open = new FakePanel();
        // Opened before any switch so that there is a panel to close; its Calls list later proves
        // how it was closed.
        panels.OpenPanel(open, closeTopMostPanel: false);
        var switching = new CitySwitchService(progress, scenes, _cities.Cities, panels);

        var locked = Assert.Throws<InvalidOperationException>(() => switching.SwitchTo(CityId.DesertCity));
        Assert.Equal("FireStation with id DesertCity isn't unlocked yet", locked.Message);
        // The result tells whether a reload was started: false with none here, true further down
        // once CurrentCityId has moved to CapitalCity.
        Assert.False(switching.SwitchToCurrent());
        Assert.Equal(0, scenes.Reloads);

        // IdleCity is already the current city, yet naming it explicitly still reloads.
        switching.SwitchTo(CityId.IdleCity);
        Assert.Equal(1, scenes.Reloads);
        Assert.Equal(["open", "close at once"], open.Calls);

        // Creating the savegame is what makes the city count as unlocked, so it has to come before
        // the city is made current and switched to.
        _cities.Cities.CreateSavegame(CityId.CapitalCity);
        progress.CurrentCityId.Value = CityId.CapitalCity;
        Assert.True(switching.SwitchToCurrent());
        Assert.Equal((int)CityId.CapitalCity, _cities.Section.CurrentCityId);
        Assert.Equal(2, scenes.Reloads);
    }

    [Fact]
    public void Every_listed_city_has_its_own_level_and_each_later_city_is_paid_in_an_earlier_citys_cash()
    {
        var config = CityConfig.Shipped();
        var playable = config.CitySettings.Where(c => !c.ComingSoon).ToList();

        // The order matters as well as the content, since the loop below treats a city's position
        // in the list as its place in the progression.
        Assert.Equal([CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity, CityId.ComingSoon], config.CitySettings.Select(c => c.CityId));
        Assert.All(playable, c => Assert.True(c.SceneIndex >= (int)SceneIndex.LevelSceneBegin));
        Assert.Equal(playable.Count, playable.Select(c => c.SceneIndex).Distinct().Count());
        // Starts at 1 because the first city has no earlier one to pay for it. Take(i) yields the
        // cities before the current one, so at i = 1 only the first playable city may be the
        // payer.
        for (var i = 1; i < playable.Count; i++)
        {
            // With the starting cash of 1000 that the currency tests expect, the lowest allowed
            // price is 1,000,000.
            Assert.True(playable[i].Cost >= 1000 * Game.Currencies.CashPersistence.KCityInitialCash, $"{playable[i].CityId} is too cheap");
            Assert.Contains(playable[i].CostResource, playable.Take(i).Select(c => c.CityId));
        }

        var unknown = Assert.Throws<KeyNotFoundException>(() => config.GetSettings(CityId.EventCity));
        Assert.Equal("Could not find level config for ID EventCity", unknown.Message);
        Assert.Throws<InvalidOperationException>(() => config.GetSettings(CityId.IdleCity).GetFireStationName(4));
    }

    [Fact]
    public void A_citys_cash_shows_its_own_icon_in_a_text_whatever_city_is_loaded()
    {
        // The loaded city differs from the one asked for first, so an icon wrongly taken from the
        // loaded city would fail the first assertion.
        var visuals = new CityVisualResourcesProvider(new LoadedCity(CityId.DesertCity), new CitySettingsProvider(CityConfig.Shipped()));

        Assert.Equal(InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0), visuals.GetCashInlineSprite(CityId.CapitalCity));
        Assert.Equal(InLineSprite.Get(InlineSpriteTag.CashDesertCity, 0), visuals.GetCurrentCashInlineSprite());
        // A defined city without a cash icon and an undefined enum value such as 99 fail with
        // different exceptions.
        Assert.Throws<InvalidOperationException>(() => visuals.GetCashInlineSprite(CityId.ComingSoon));
        Assert.Throws<ArgumentOutOfRangeException>(() => visuals.GetCashInlineSprite((CityId)99));
    }

    [Fact]
    public void A_citys_cash_shower_takes_the_colour_of_its_own_banknotes_and_fades_out()
    {
        var settings = new CitySettingsProvider(CityConfig.Shipped());
        var tints = new[] { CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity }
            .Select(c => settings.GetSettings(c).CashParticleMaterial.Tint).ToList();
        // Without three different tints, matching the shower against tints[1] would not prove that
        // it used CapitalCity's notes.
        Assert.Equal(3, tints.Distinct().Count());

        var log = new RecordingLogger();
        var tree = new Engine.World.SceneTree(log);
        var showers = new global::Pyrelane.Game.Presentation.Effects.CashExplosionEffects(tree.AddScene(5, "City"), new Engine.Tweens.TweenRunner(log),
            new CityVisualResourcesProvider(new LoadedCity(CityId.CapitalCity), settings));
        ((global::Pyrelane.Game.Presentation.Effects.ICashExplosionEffects)showers).Play(System.Numerics.Vector3.Zero);

        var notes = Assert.Single(showers.Playing);
        Assert.Equal(tints[1], notes.StartColour);
        // X is compared to show the hue's red part is kept to the end, while W, the alpha, falls
        // to 0.
        Assert.Equal((tints[1].X, 0f), (notes.EndColour.X, notes.EndColour.W));
    }

    [Theory]
    [InlineData(CityId.IdleCity, "city music")]
    [InlineData(CityId.CapitalCity, "city music")]
    [InlineData(CityId.DesertCity, "tropical music")]
    public void A_city_plays_its_own_music_and_one_without_plays_the_default_once_its_loop_is_made(CityId city, string track)
    {
        var (mixer, frames, _, _) = StartMusic(city);

        // Nothing may play before a frame is stepped, even if the worker has already finished the
        // loop.
        Assert.Null(mixer.Music);
        // Made on a worker; a slow machine may take a few seconds over the first loop.
        SpinWait.SpinUntil(() => Frame(frames) && mixer.Music is not null, TimeSpan.FromSeconds(60));

        // The wait's own result is not checked; if it times out, Music is still null and this
        // comparison fails.
        Assert.Equal(track, mixer.Music?.Name);
    }

    [Fact]
    public void A_city_left_before_its_loop_is_made_plays_nothing_over_the_next_one()
    {
        var (mixer, frames, level, music) = StartMusic(CityId.DesertCity);

        // No frame has been stepped yet, so even a loop that was made early has not reached the
        // mixer when the level ends.
        level.Dispose();
        // Once the loop is made and handed on, the frame after that plays nothing.
        Assert.True(SpinWait.SpinUntil(() => music.Made.IsCompleted, TimeSpan.FromSeconds(60)), "the loop was never made");
        Frame(frames);

        Assert.Null(mixer.Music);
    }

    /// <summary>
    /// Advances a sixtieth of a second and always returns true, so that it can stand before the
    /// &amp;&amp; in a SpinUntil condition and step one frame per poll.
    /// </summary>
    private static bool Frame(ManualFrameLoop frames)
    {
        frames.Step(TimeSpan.FromSeconds(1 / 60.0));
        return true;
    }

    private (Engine.Audio.Mixer Mixer, ManualFrameLoop Frames, Disposer Level, CityAudioController Music) StartMusic(CityId city)
    {
        // The savegames and the current id are written before ProgressModel is built over the
        // section, so that it starts on the requested city.
        _cities.Cities.CreateSavegame(CityId.CapitalCity);
        _cities.Cities.CreateSavegame(CityId.DesertCity);
        _cities.Section.CurrentCityId = (int)city;
        var progress = new ProgressModel(
            new ProgressPersistence(_cities.Section, _cities.Cities, _cities.Owner), _cities.EventCities(), _cities.Owner);
        var mixer = new Engine.Audio.Mixer();
        var audio = new Game.Presentation.Audio.MixerAudio(mixer);
        var frames = new ManualFrameLoop(new RecordingLogger());
        // Handed back to the caller so that a test can end the controller's life on its own, apart
        // from the savegame's owner.
        var level = new Disposer(new RecordingLogger(), DisposerType.Level);
        var music = new CityAudioController(new CitySettingsProvider(CityConfig.Shipped()), progress,
            Game.Presentation.Audio.AudioConfig.Synthesised(audio), audio, frames.Driver, level);
        return (mixer, frames, level, music);
    }

    /// <summary>
    /// Without a price the shipped cost stands. With one, only the chosen city's settings are
    /// copied with the new cost, and the paying city stays as shipped.
    /// </summary>
    private CityUnlockModel Unlock(CityId city, double? price = null)
    {
        var shipped = CityConfig.Shipped();
        var cities = shipped.CitySettings.Select(c => c.CityId == city && price is { } p ? ((CitySettings)c) with { Cost = p } : c);
        return new CityUnlockModel(city, new CitySettingsProvider(new CityConfig([.. cities])), _cities.Cities, _cities.CashPool,
            new LoadedCity(CityId.IdleCity), _cities.Owner);
    }
}
