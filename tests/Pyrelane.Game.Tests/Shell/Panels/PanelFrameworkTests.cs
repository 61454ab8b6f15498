/*
 * Drives the panel framework through open requests, back key presses and button clicks, and reads
 * the outcome from the open panel list, the view events and the counting quitter. The constructor
 * loads a level first, because the notice's controller is bound in the level scope and a request
 * that nobody listens to is dropped. Time moves only when a test runs frames, and a back key press
 * runs one by itself.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Panels.Quit;
using Pyrelane.Game.Tests.Presentation;

namespace Pyrelane.Game.Tests.Shell.Panels;

[Collection(LocalizationCollection.Name)]
public sealed class PanelFrameworkTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public PanelFrameworkTests() => _world.LoadLevel();

    /// <summary>
    /// Resolved from the game root and not from the level, so the same lookup serves before and
    /// after a level reload.
    /// </summary>
    private CloseGamePanelView Quit => _world.GameRoot.Resolve<CloseGamePanelView>();

    private NoticePanelView Notice => _world.GameRoot.Resolve<NoticePanelView>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_bound_panel_has_a_listener_in_the_built_scopes()
    {
        foreach (var type in Pyrelane.Game.Shell.Views.ShellViewCatalogueInstaller.PanelViews)
        {
            _world.Requests.OpenPanel(type);
            Assert.True(_world.Panels.IsPanelOpened(type), $"Nothing opens {type.Name}");
            // Clears the stack between turns, so that a panel left open cannot affect the check of
            // the next type.
            _world.GameRoot.Resolve<IPanelManagementService>().CloseAllPanels(true);
        }
    }

    [Fact]
    public void The_back_key_asks_to_quit_with_no_panel_open_and_closes_only_the_top_one_of_two()
    {
        _world.PressBack();
        Assert.True(_world.Panels.IsPanelOpened<CloseGamePanelView>());

        _world.Requests.OpenPanel<NoticePanelView>();
        _world.PressBack();
        // The notice lay on top, so back removed it alone. The next press closes the quit dialog,
        // and the quitter stays at 0 because dismissing the question is not an answer to it.
        Assert.Equal([Quit], _world.Panels.OpenPanels);

        _world.PressBack();
        Assert.False(_world.Panels.AnyPanelsOpen.Value);
        Assert.Equal(0, _world.Quitter.Quits);
    }

    [Fact]
    public void The_back_key_is_heard_once_a_frame_and_while_switched_off_only_offers_to_quit()
    {
        var service = _world.GameRoot.Resolve<Pyrelane.Game.Shell.Panels.Back.IBackButtonService>();
        var heard = 0;
        var heardWhileOff = 0;
        service.OnBackButtonPressed.Subscribe(_ => heard++);
        service.OnBackButtonPressedWhileOff.Subscribe(_ => heardWhileOff++);

        service.SetIsEnabled(false);
        _world.PressBack();
        // The press was already handled in the frame that PressBack ran. Switching the service on
        // and running another frame must not deliver it again as an ordinary press.
        service.SetIsEnabled(true);
        _world.Frames();
        Assert.Equal((0, 1), (heard, heardWhileOff));
        Assert.True(_world.Panels.IsPanelOpened<CloseGamePanelView>());
    }

    [Fact]
    public void A_started_city_reads_as_fully_loaded()
    {
        // The constructor has already loaded a level, so progress is set back to an unfinished
        // value; the 1 below can then come only from the second load.
        _world.Loading.LoadingProgress.Value = 0.75f;
        _world.LoadLevel();
        Assert.Equal(1f, _world.Loading.LoadingProgress.Value);
    }

    [Fact]
    public void The_quit_button_ends_the_game()
    {
        _world.Requests.OpenPanel<CloseGamePanelView>();
        Click(Quit.QuitButton);
        Assert.Equal(1, _world.Quitter.Quits);
    }

    [Fact]
    public void Panels_grow_and_shrink_while_the_game_is_frozen()
    {
        var opened = 0;
        var closed = 0;
        Quit.OnPanelOpened.Subscribe(_ => opened++);
        Quit.OnPanelClosed.Subscribe(_ => closed++);
        var dialog = Quit.Children.OfType<Element>().Last();

        _world.Requests.OpenPanel<CloseGamePanelView>();
        // The request alone sets the scale to zero, before any frame runs, so the dialog is not
        // seen at full size first.
        Assert.Equal(Vector2.Zero, dialog.Scale);
        _world.Frames(20, timeScale: 0);
        Assert.Equal((Vector2.One, 1), (dialog.Scale, opened));

        _world.PressBack();
        // PressBack ran a single frame, so the shrinking has begun but the view must still be
        // shown. Ten more frames, about 0.17 s of real time, finish it.
        Assert.True(Quit.Visible);
        _world.Frames(10, timeScale: 0);
        Assert.Equal((false, 1), (Quit.Visible, closed));
    }

    [Fact]
    public void A_close_during_the_show_finishes_the_show_first_then_hides()
    {
        var events = new List<string>();
        Notice.OnPanelOpened.Subscribe(_ => events.Add("opened"));
        Notice.OnPanelStartedClosing.Subscribe(_ => events.Add("closing"));
        Notice.OnPanelClosed.Subscribe(_ => events.Add("closed"));

        _world.Requests.OpenPanel<NoticePanelView>();
        _world.Frames(2);
        _world.PressBack();
        // The close is announced first and then completes the running show, which is why "opened"
        // follows "closing". Hiding takes further frames, so "closed" is still absent here.
        Assert.Equal(["closing", "opened"], events);
        _world.Frames(6);
        Assert.Equal(["closing", "opened", "closed"], events);
    }

    [Fact]
    public void Three_city_reloads_leave_one_listener_per_button_and_close_what_was_open()
    {
        var closedTypes = new List<Type>();
        _world.GameRoot.Resolve<IPanelManagementService>().PanelClosed.Subscribe(closedTypes.Add);
        // The dialog is open at each reload, so tearing down the old level has to close it: three
        // reloads give three reported closings.
        for (var reload = 0; reload < 3; reload++)
        {
            _world.Requests.OpenPanel<CloseGamePanelView>();
            _world.LoadLevel();
        }

        Assert.Equal([typeof(CloseGamePanelView), typeof(CloseGamePanelView), typeof(CloseGamePanelView)], closedTypes);
        Assert.False(Quit.Visible);

        // A listener left from an earlier level would show up here as a second open panel or as
        // more than one quit from a single click.
        _world.PressBack();
        Assert.Single(_world.Panels.OpenPanels);
        Click(Quit.QuitButton);
        Assert.Equal(1, _world.Quitter.Quits);
        Click(Quit.Children.OfType<Pyrelane.Art.Kit.Panel>().Single().CloseButton);
        Assert.False(_world.Panels.AnyPanelsOpen.Value);
        Assert.Equal(4, closedTypes.Count);
    }

    [Fact]
    public void The_quit_dialog_is_written_in_the_current_language()
    {
        // This test never opens the dialog, so its texts must follow the language even while it is
        // hidden.
        var title = Quit.Children.OfType<Pyrelane.Art.Kit.Panel>().Single().TitleLabel;
        Assert.Equal(_world.Localization.GetTranslation("QuitTitle"), title.Text);

        _world.Localization.SetCurrentLanguageCode("de");
        Assert.Equal(Texts.Tables.Get("de", "QuitTitle"), title.Text);
        Assert.Equal(Texts.Tables.Get("de", "Quit"), Quit.QuitButton.Label!.Text);
    }

    [Fact]
    public void Each_scope_gets_its_own_controller_bundle_with_its_own_owner()
    {
        var root = _world.GameRoot.Resolve<IPanelControllerDependenciesProvider>();
        var level = _world.Level!.Resolve<IPanelControllerDependenciesProvider>();
        // With a shared owner, what a level's controllers register would live as long as the root
        // and survive a reload. The request service must be shared, so that a request made in one
        // scope is heard in the other.
        Assert.NotSame(root.Disposer, level.Disposer);
        Assert.Same(root.OpenPanelService, level.OpenPanelService);
    }

    /// <summary>
    /// Sends both halves of a press straight to the button, so neither layout nor hit testing takes
    /// part.
    /// </summary>
    private static void Click(ReactiveButton button)
    {
        ((IPressable)button).PressBegan(default);
        ((IPressable)button).PressEnded(default, true);
    }
}
