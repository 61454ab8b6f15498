/*
 * Runs the text banner and the floating interface text on a panel world whose time moves only when
 * a test runs frames. The banner service, its view and the text pool come from the game root,
 * while the floating text spawner comes from the game scope that the constructor creates under it.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.Tests.Presentation;
using SkiaSharp;

namespace Pyrelane.Game.Tests.Shell.Panels;

[Collection(LocalizationCollection.Name)]
public sealed class FeedbackTests : IDisposable
{
    private readonly PanelWorld _world = new();
    private readonly Scope _game;

    public FeedbackTests() => _game = _world.GameRoot.CreateChild("Game", scope =>
    {
        scope.BindDisposers(DisposerType.Game);
        scope.Install(new ShellGameInstaller());
    });

    private TextBannerView Banner => _world.GameRoot.Resolve<TextBannerView>();

    private ITextBannerService Banners => _world.GameRoot.Resolve<ITextBannerService>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_second_banner_ends_the_first_at_once_and_runs_its_whole_time()
    {
        Banners.ShowBanner(() => "first");
        _world.Frames(3, seconds: 0.1f);
        Banners.ShowBanner(() => "second");
        Assert.Equal(("second", true), (Banner.Text, Banner.Visible));

        // Eleven frames put the second banner at 1.1 s and the first one's clock at 1.4 s. A
        // banner is gone by 1.3 s, so a timer left over from the first would already have hidden
        // the second here.
        _world.Frames(11, seconds: 0.1f);
        Assert.True(Banner.Visible);
        _world.Frames(2, seconds: 0.1f);
        Assert.False(Banner.Visible);
    }

    [Fact]
    public void A_banner_holds_while_the_game_is_frozen_and_follows_the_language()
    {
        Banners.ShowBanner(() => _world.Localization.GetTranslation("Quit")!);
        // Real time advances by 3 s, far past a banner's life, but scaled time stands still.
        _world.Frames(30, seconds: 0.1f, timeScale: 0);
        Assert.True(Banner.Visible);
        Assert.Equal(new Vector2(0.8f), Banner.PanelTransform.Scale);

        // The banner was given a function and not a string, so its text can be worked out again
        // when the language changes.
        _world.Localization.SetCurrentLanguageCode("de");
        Assert.Equal(Texts.Tables.Get("de", "Quit"), Banner.Text);
    }

    [Fact]
    public void A_floating_text_is_white_by_default_and_goes_back_with_nothing_left_on_the_game_owner()
    {
        var spawner = _game.Resolve<IUiFloatingTextSpawner>();
        var pool = _world.GameRoot.Resolve<IViewPool<UiFloatingTextView>>();
        var owner = (Disposer)_game.Resolve<IDisposer>();
        var before = owner.Count;
        var parent = new Element();
        _world.Root.Layer(UiLayer.Hud).Add(parent);

        spawner.Spawn("+36", parent, new Vector2(100, 200), 20);
        var view = Assert.Single(parent.Children.OfType<UiFloatingTextView>());
        Assert.Equal(SKColors.White, view.Children.OfType<Label>().Single().Style.Color);
        Assert.Equal(1, pool.SpawnedCount);

        // 3.2 s is enough for the text to end. The owner's count must then be back at the value
        // taken before the spawn, or each spawned text would leave something behind for the
        // scope's whole life.
        _world.Frames(32, seconds: 0.1f);
        Assert.Equal((0, before), (pool.SpawnedCount, owner.Count));
        Assert.Empty(parent.Children);
    }
}
