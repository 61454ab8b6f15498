/*
 * Runs a seeded city and checks the HUD over it: the figures and their format, the layers and
 * places of its buttons, the reward icons, the touch ripples and the fit to different windows.
 * Each scenario has its own game, reaches the city first, then changes models or sends input and
 * lets frames or time pass so that animation and layout catch up. Bounds are compared in canvas
 * units, while pointer input and window sizes are in pixels, so points are converted between the
 * two.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Scenarios.Play;

/// <summary>The HUD over a running city: its cash counts up when paid, and reward icons fly to it.</summary>
public sealed class HudScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 9);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Resolved on each use rather than kept, as is City, whose scope is replaced when the city
    /// reloads.
    /// </summary>
    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// Both conditions count: a scene may still be loading or unloading while the game already
    /// reports a city.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    [Fact]
    public void The_gear_and_the_statistics_bubble_tell_the_bus_which_was_pressed_before_their_panels_open()
    {
        ReachCity();
        var panels = City.Resolve<Game.Shell.Panels.IOpenedPanelProvider>();
        // Each entry keeps the panel state as it was when the event arrived. Reading it after the
        // click would find the panel open and could not tell which came first.
        var pressed = new List<(HudButtonType Button, bool PanelOpen)>();
        using var listening = GameRoot.Resolve<Foundation.Dispatch.IEventBus>().OnEvent<HudButtonPressedEvent>()
            .Subscribe(e => pressed.Add((e.ButtonType, panels.AnyPanelsOpen.Value)));

        _game.Click(City.Resolve<Game.Settings.SettingsButtonController>().View.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(GameRoot.Resolve<Game.Settings.SettingsPanelView>().IsShown);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));

        // Compares order, number and panel state together: a repeated event, or one sent after its
        // panel opened, fails here.
        Assert.Equal([(HudButtonType.Settings, false), (HudButtonType.Statistics, false)], pressed);
        Assert.True(GameRoot.Resolve<Game.Economy.Statistics.Panels.StatisticsPanelView>().IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Switching_to_german_writes_the_cash_on_show_with_a_decimal_comma_at_once()
    {
        ReachCity();
        // An amount with decimals is needed, since a round thousand shows as \"1K\" and has no
        // separator to change.
        City.Resolve<ICashPersistence>().Cash.Value = 3240;
        _game.Advance(TimeSpan.FromSeconds(1));
        var hud = GameRoot.Resolve<HudView>().ResourcesHudView;
        Assert.Equal("3.24K", hud.Cash.Amount.Text);

        _game.Click(City.Resolve<Game.Settings.SettingsButtonController>().View.Button);
        _game.Frames(30);
        _game.Click("Language");
        _game.Frames(30);
        // Read just before the switch rather than taken as 3240, so it holds whatever the city has
        // earned while the panels opened.
        var cash = City.Resolve<ICashPersistence>().Cash.Value;
        _game.Click("Deutsch");
        _game.Frames(2);
        // The cash stood still meanwhile, so only the change of language can have written it anew.
        Assert.Equal(cash, City.Resolve<ICashPersistence>().Cash.Value);
        // The expected text comes from the game's own formatter, so this alone would pass if the
        // formatter ignored the culture; the check for a comma below covers that.
        Assert.Equal(NumberFormatter.MinifyFormat(cash, System.Globalization.CultureInfo.GetCultureInfo("de")), hud.Cash.Amount.Text);
        Assert.Contains(",", hud.Cash.Amount.Text, StringComparison.Ordinal);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_a_tall_window_the_lobbys_call_counter_slides_out_from_under_the_huds_left_column()
    {
        _game.Host.Resize(900, 1400);
        ReachCity();
        _game.Frames(3);
        var counter = City.Resolve<Game.FireStation.Views.IFireStationViewPool>().GetFireStationViewById(1).LobbyView.IncidentIndicators[0].Label;
        var column = GameRoot.Resolve<HudView>().BubbleGroup.CanvasBounds;
        var camera = _game.Host.Engine.Tree.MainCamera!;
        var spot = counter.Target!.Position;
        _game.DragIntoView(spot);

        // The counter's point is moved to the middle of the column, as where a player drags the lobby under it.
        var (at, across, up) = (Pixels(spot), Pixels(spot + camera.Owner.Right), Pixels(spot + camera.Owner.Up));
        var wanted = _game.Interface.ToPixels(column.Center);
        // Turns the pixel distance into world units. With at.X 400, across.X 450 and wanted.X 100,
        // the shift is (100 - 400) / 50 = -6 units along Right. The direction in which screen Y
        // grows cancels out, as it signs both parts of the fraction. Moving along Right and Up
        // keeps the depth, so the scale holds over the whole shift.
        counter.Offset = (camera.Owner.Right * ((wanted.X - at.X) / (across.X - at.X))) + (camera.Owner.Up * ((wanted.Y - at.Y) / (up.Y - at.Y)));
        _game.Frames(3);

        Assert.True(counter.IsShown);
        // Measures the counter's first child, not the counter itself, and allows one canvas unit
        // of rounding against the column's edge.
        var bounds = counter.Children[0].CanvasBounds;
        Assert.True(bounds.X >= column.Right - 1, $"the counter at {bounds} stands under the left column at {column}");
        _game.AssertNoUnexpectedErrors();

        Vector2 Pixels(Vector3 world) => camera.WorldToScreenPoint(world).Point;
    }

    [Fact]
    public void While_a_blocking_lesson_runs_the_gear_stands_above_its_cover_until_a_panel_opens()
    {
        ReachCity();
        var gear = City.Resolve<Game.Settings.SettingsButtonController>().View;
        var blocking = City.Resolve<Game.TutorialState.ITutorialStateModel>().IsSerialTutorialActive;
        Assert.Same(_game.Interface.Layer(UiLayer.Hud), gear.Root.Parent);

        // No frame passes before the next check, so the gear must change layers as the value is
        // set, not on a later update.
        blocking.Value = true;
        Assert.Same(_game.Interface.Layer(UiLayer.AboveTutorial), gear.Root.Parent);
        _game.Click(gear.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        // The lesson still blocks here, so the open panel alone brings the gear down; closing it
        // with the back key must raise the gear again.
        Assert.Same(_game.Interface.Layer(UiLayer.Hud), gear.Root.Parent);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Same(_game.Interface.Layer(UiLayer.AboveTutorial), gear.Root.Parent);

        blocking.Value = false;
        Assert.Same(_game.Interface.Layer(UiLayer.Hud), gear.Root.Parent);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Paid_cash_counts_the_bar_up_and_a_huge_reward_flies_a_capped_burst_that_lands_on_the_cash_counter()
    {
        ReachCity();
        var hud = GameRoot.Resolve<HudView>();
        Assert.True(hud.IsShown);
        Assert.Equal("1K", hud.ResourcesHudView.Cash.Amount.Text);

        City.Resolve<ICashPersistence>().Add(9000);
        // Few enough frames that the count is still running. The range that follows leaves out
        // both 1 and 10, so neither a bar that has not started nor one that jumped to the end
        // passes.
        _game.Frames(6);
        var midway = double.Parse(hud.ResourcesHudView.Cash.Amount.Text.TrimEnd('K'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1.001, 9.999);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("10K", hud.ResourcesHudView.Cash.Amount.Text);

        // Past the 32-bit range: still the cap's worth of icons, not none.
        var effect = City.Resolve<FloatersParticlesEffectController>();
        City.Resolve<ICurrencyParticlesEffectModel>().PlayParticles(CurrencyType.Cash, 5e12, Vector3.Zero);
        // Read from the configuration, so a changed cap needs no change here.
        var cap = new CurrencyParticlesConfig().DefaultAnimationConfig.MaxParticlesAmount;
        _game.Frames();
        Assert.Equal(cap, effect.InFlight);

        _game.Advance(TimeSpan.FromSeconds(2));
        // Nothing in flight could also mean the icons were dropped; the landed count shows that
        // the whole burst arrived.
        Assert.Equal(0, effect.InFlight);
        Assert.Equal(cap, effect.Landed);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_shop_buttons_keep_their_place_while_the_figures_gain_digits_so_a_tap_aimed_at_the_shop_opens_it()
    {
        ReachCity();
        var hud = GameRoot.Resolve<HudView>();
        _game.RunUntil(() => hud.ShopButton.IsShown && hud.BuyGemsButton.IsShown, what: "with the shop's buttons");
        var cash = City.Resolve<ICashPersistence>();
        var gems = City.Resolve<IGemsPersistence>();
        // Starts from one-digit figures, so each later amount can only widen the counters beside
        // the buttons.
        cash.Cash.Value = 5;
        gems.Gems.Value = 0;
        _game.Advance(TimeSpan.FromSeconds(2));
        var shop = hud.ShopButton.CanvasBounds;
        var plus = hud.BuyGemsButton.CanvasBounds;
        // Fixed before the figures grow and tapped after the last one, as by a player who aimed at
        // the button's first place.
        var aimed = shop.Center;

        // A player's figures over a first hour and beyond: each adds a digit or a unit to a counter beside the buttons.
        foreach (var (money, stones, shown) in new (double, double, string)[]
                 { (52.5, 5, "52.5"), (956, 55, "956"), (17_100, 105, "17.1K"), (9_870_000, 1_250, "9.87M"), (1.23e11, 99_900, "123B") })
        {
            cash.Cash.Value = money;
            gems.Gems.Value = stones;
            // Time for the count-up to end, as the text is compared exactly: 9,870,000 must read
            // 9.87M, not a value on the way there.
            _game.Advance(TimeSpan.FromSeconds(2));
            Assert.Equal(shown, hud.ResourcesHudView.Cash.Amount.Text);
            Assert.Equal(shop, hud.ShopButton.CanvasBounds);
            Assert.Equal(plus, hud.BuyGemsButton.CanvasBounds);
        }

        var shopPressed = 0;
        var gemsPressed = 0;
        // Subscribed after the figures have changed, so the counts cover just the tap below: one
        // press for the shop and none for the gems button beside it.
        using var shopClicks = hud.ShopButton.OnButtonClicked.Subscribe(_ => shopPressed++);
        using var gemClicks = hud.BuyGemsButton.OnButtonClicked.Subscribe(_ => gemsPressed++);
        _game.Tap(aimed);
        Assert.Equal((1, 0), (shopPressed, gemsPressed));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Gems_show_on_their_counter_and_a_city_reload_takes_the_icons_in_flight_away_at_once()
    {
        ReachCity();
        var hud = GameRoot.Resolve<HudView>();
        City.Resolve<IGemsPersistence>().Gems.Value = 1250;
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("1.25K", hud.ResourcesHudView.Gems.Amount.Text);

        // The fraction is dropped rather than rounded: 2.9 gems send off two icons, not three.
        City.Resolve<ICurrencyParticlesEffectModel>().PlayParticles(CurrencyType.Gems, 2.9, Vector3.Zero);
        _game.Frames();
        Assert.Equal(2, City.Resolve<FloatersParticlesEffectController>().InFlight);

        // Kept to tell the old scope from the new one. Without waiting for a different scope,
        // ReachCity could return at once on the city about to be left. The HUD resolved earlier is
        // checked again at the end, so it has to outlast the reload.
        var city = City;
        GameRoot.Resolve<ISceneManagementService>().ReloadGameScene();
        _game.RunUntil(() => _game.Host.SceneScope(CityConfig.LevelScene(0)) is { } next && next != city, what: "leaving the city");
        ReachCity();
        Assert.DoesNotContain(hud.FloatersLayer.Children, icon => icon.Visible);
        Assert.True(hud.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_touch_ripples_on_the_ground_or_on_the_button_it_lands_on_and_a_second_finger_ripples_nothing()
    {
        ReachCity();
        var ripple = City.Resolve<MouseClickEffect>();
        // In pixels, as the pointer calls expect.
        var centre = _game.Interface.PixelSize / 2;

        _game.Host.Input.PointerDown(0, centre);
        _game.Frames(6);
        Assert.True(ripple.WorldRipple!.LocalScale.X > 0);
        Assert.True(MathF.Abs(ripple.WorldRipple.Position.Y - MouseClickEffect.GroundOffset) < 1e-3f);
        Assert.Equal(0, ripple.UiRipple.Scale.X);

        // The first finger stays down. Thirty frames are enough for its ripple to end, so a scale
        // of zero shows that the second finger started none.
        _game.Host.Input.PointerDown(1, centre + new Vector2(40, 0));
        _game.Frames(30);
        Assert.Equal(0, ripple.WorldRipple.LocalScale.X);
        _game.Host.Input.PointerUp(1, centre);
        _game.Host.Input.PointerUp(0, centre);

        // The tap landed on a room, whose panel the back key closes first; the next one asks to quit.
        for (var presses = 0; presses < 3 && !_game.VisibleTexts().Contains("Quit"); presses++)
        {
            _game.Host.Input.Back();
            _game.Frames(30);
        }
        var quit = _game.Interface.ShownElements().OfType<Pyrelane.Engine.Interface.Elements.Label>().First(l => l.Text == "Quit");
        // Kept in canvas units for comparing with the ripple's bounds, and converted to pixels for
        // the pointer alone.
        var touched = quit.CanvasBounds.Center;
        _game.Host.Input.PointerDown(0, _game.Interface.ToPixels(touched));
        _game.Frames(6);
        Assert.True(ripple.UiRipple.Scale.X > 0);
        // Still growing, the ring stands round the point touched.
        Assert.True(ripple.UiRipple.Scale.X < MouseClickEffect.ScaleFactor);
        Assert.True(Vector2.Distance(touched, ripple.UiRipple.CanvasBounds.Center) < 1, $"the ripple at {ripple.UiRipple.CanvasBounds} round {touched}");
        Assert.Equal(0, ripple.WorldRipple.LocalScale.X);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The bubble column is filled down to the bottom margin, its last place a bubble reaching the bottom edge's
    /// margin: every bubble in it, the account button of the sign-in and the offer row stay in sight and take their
    /// own taps, in a wide window and in a tall one.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(900, 1400)]
    [InlineData(450, 800)]
    public void A_bubble_column_grown_to_the_bottom_edge_stays_clear_of_the_account_button_and_the_offer_row(int width, int height)
    {
        ReachCity();
        _game.Interface.Resize(width, height);
        _game.Frames(2);
        var hud = GameRoot.Resolve<HudView>();
        var canvas = _game.Interface.CanvasSize;
        // The canvas height at which the column must end, not the width of the margin.
        var margin = canvas.Y - Art.Kit.Sizes.ScreenMargin;
        // Whatever the bubbles' own heights, the column is filled until less than a gap is left above the margin.
        while (hud.BubbleGroup.CanvasBounds.Bottom + Art.Kit.Sizes.Gap < margin - 1)
        {
            // Height left once the gap above the new box is taken. With the limit at 700, the
            // column ending at 600 and a gap of 10, it is 90. The loop's condition keeps it above
            // 1, and the smaller of it and a button's height lets the last box end on the limit.
            var room = margin - hud.BubbleGroup.CanvasBounds.Bottom - Art.Kit.Sizes.Gap;
            hud.BubbleGroup.Add(new Engine.Interface.Elements.Box
            {
                Name = "Padding" + hud.BubbleGroup.Children.Count,
                Width = Art.Kit.Sizes.HudButton,
                Height = MathF.Min(Art.Kit.Sizes.HudButton, room),
            });
            // The layout must run before the column's bottom is read again; otherwise the loop
            // would go on adding boxes against a stale height.
            _game.Frames(1);
        }

        var offer = new Engine.Interface.Elements.Box { Name = "OfferPadding", Width = Art.Kit.Sizes.HudButton, Height = Art.Kit.Sizes.HudButton };
        hud.OfferBubbleGroup.Add(offer);
        _game.Frames(2);
        var account = _game.Host.Project.Resolve<StandIns.SignIn.StandInSignInDialog>().OpenButton;
        Assert.True(account.Visible);
        // The account button lies under the offer row, a gap apart, never over or under one of its buttons.
        Assert.True(account.CanvasBounds.Y >= hud.OfferBubbleGroup.CanvasBounds.Bottom + Art.Kit.Sizes.Gap - 1,
            $"the account button at {account.CanvasBounds} under the offer row at {hud.OfferBubbleGroup.CanvasBounds}");
        var last = hud.BubbleGroup.Children.Where(static c => c.Visible).Last();
        // Confirms that the filling worked, so the checks below do not pass on a column that stops
        // short.
        Assert.True(last.CanvasBounds.Bottom > margin - Art.Kit.Sizes.Gap - 1, $"the column ends at {last.CanvasBounds} in {canvas}");
        foreach (var element in hud.BubbleGroup.Children.Where(static c => c.Visible).Append(offer).Append(account))
        {
            var bounds = element.CanvasBounds;
            Assert.True(bounds.X >= 0 && bounds.Right <= canvas.X && bounds.Y >= 0 && bounds.Bottom <= canvas.Y, $"{element.Name} at {bounds} in {canvas}");
            // A bubble is tapped on its button; the price and the bar under a station's bubble only show.
            var tapped = element.DescendantsAndSelf().OfType<KitButton>().FirstOrDefault() ?? element;
            var hit = _game.Interface.HitTest(tapped.CanvasBounds.Center);
            // Compared with the whole element, not the button tapped, so a hit on any child of the
            // bubble counts as its own.
            Assert.True(hit is not null && (hit == element || hit.IsDescendantOf(element)), $"{element.Name} is under {hit?.Name}");
        }
    }

    [Fact]
    public void A_notch_appearing_lengthens_the_band_by_its_height_in_the_next_frame_and_keeps_the_figures_below_it()
    {
        ReachCity();
        var bars = GameRoot.Resolve<HudView>().ResourcesHudView;
        Assert.Equal(ResourcesHudView.DefaultHeight, bars.BandHeight);

        var size = _game.Interface.PixelSize;
        // Keeps the window's size and changes just the insets, so the notch alone can account for
        // a longer band.
        _game.Interface.Resize((int)size.X, (int)size.Y, new Insets(0, 48, 0, 0));
        _game.Frames(2);
        // Read back from the interface instead of taken as 48, since that figure is given in
        // pixels and the band is measured in canvas units.
        var inset = _game.Interface.SafeInsets.Top;
        Assert.True(inset > 0);
        Assert.Equal(ResourcesHudView.DefaultHeight + inset, bars.BandHeight, 3);
        Assert.True(bars.Cash.CanvasBounds.Y >= inset);
    }
}
