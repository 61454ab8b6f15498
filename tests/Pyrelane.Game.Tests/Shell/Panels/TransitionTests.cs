/*
 * Tests the screen cover, the world floating text and the view pools chosen by id. The first two
 * run in a panel world, where each frame carries real and scaled time separately, so a test can
 * freeze the game and see which of the two an effect follows. The pool test builds its own root
 * scope and takes only the logger from the world.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Transitions;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.Tests.Presentation;
using SkiaSharp;

namespace Pyrelane.Game.Tests.Shell.Panels;

[Collection(LocalizationCollection.Name)]
public sealed class TransitionTests : IDisposable
{
    private readonly PanelWorld _world = new();

    public void Dispose() => _world.Dispose();

    private ScreenTransitionView Cover => _world.GameRoot.Resolve<ScreenTransitionView>();

    [Fact]
    public void The_cover_fades_in_calls_back_once_covered_for_a_frame_and_fades_out_while_the_game_is_frozen()
    {
        var transitions = _world.GameRoot.Resolve<IScreenTransitionService>();
        var calls = new List<float>();
        transitions.FadeOutFadeIn(() => calls.Add(Cover.FadingImage.Alpha));
        // A request during a running fade is refused with one logged error, and its callback is
        // dropped: a -1 would break the single call expected below.
        transitions.FadeOutFadeIn(() => calls.Add(-1));
        Assert.Single(_world.Shell.Logger.Errors, "Fading animation is already in progress");
        Assert.True(Cover.IsShown);

        // 0.15 s of fade and one frame at 60 per second, in steps of 1/100 s, on unscaled time.
        _world.Frames(16, seconds: 0.01f, timeScale: 0);
        // Sixteen steps make 0.16 s, just short of 0.15 s plus 0.0167 s. The seventeenth reaches
        // 0.17 s and passes it.
        Assert.Empty(calls);
        _world.Frames(1, seconds: 0.01f, timeScale: 0);
        Assert.True(Assert.Single(calls) > 0.99f, "the callback should run while the screen is covered");

        _world.Frames(15, seconds: 0.01f, timeScale: 0);
        Assert.False(Cover.Visible);
        Assert.True(Cover.FadingImage.Alpha < 0.001f);

        // Once the first fade is over a new one is accepted, so the error count stays at one. The
        // 0.4 s run here covers both fades and the frame between them.
        transitions.FadeOutFadeIn(() => calls.Add(2));
        _world.Frames(40, seconds: 0.01f);
        Assert.Equal(2f, calls[^1]);
        Assert.Single(_world.Shell.Logger.Errors);
    }

    [Fact]
    public void Ending_the_game_root_mid_fade_still_calls_back_and_lifts_the_cover()
    {
        var called = false;
        _world.GameRoot.Resolve<IScreenTransitionService>().FadeOutFadeIn(() => called = true);
        _world.Frames(3);
        // The view is fetched beforehand because the property resolves from the root, which is
        // about to be disposed.
        var cover = Cover;

        // Three frames are 0.05 s, a third of the fade, so the callback has not run yet. Disposal
        // must run it, or a caller that continues its work there would wait forever.
        _world.GameRoot.Dispose();

        Assert.True(called);
        Assert.False(cover.Visible);
    }

    [Fact]
    public void A_world_floating_text_stands_over_its_point_rises_and_goes_back_with_nothing_left_on_the_game_owner()
    {
        using var game = _world.GameRoot.CreateChild("Game", scope =>
        {
            scope.BindDisposers(DisposerType.Game);
            scope.Install(new ShellGameInstaller());
        });
        var tree = _world.Engine.Tree;
        tree.AddScene(0, "City");
        // The screen size and a main camera are needed to turn the text's world point into a place
        // on screen.
        tree.ScreenSize = new Vector2(1080, 1920);
        var eye = tree.CreateObject("Camera");
        eye.Position = new Vector3(0, 10, -10);
        eye.LookAt(Vector3.Zero);
        eye.AddComponent(new Camera { IsMain = true });
        var pool = _world.GameRoot.Resolve<IViewPool<FloatingTextView>>();
        var owner = (Disposer)game.Resolve<IDisposer>();
        var before = owner.Count;

        game.Resolve<IFloatingTextSpawner>().Spawn("+120", Vector3.Zero, 1);
        var view = Assert.Single(_world.Root.Layer(UiLayer.WorldUi).Children.OfType<FloatingTextView>());
        // Asked for at the origin, the text starts one unit above it.
        Assert.Equal((SKColors.White, new Vector3(0, 1, 0)), (view.Color, view.WorldPosition));
        var start = view.Position;

        _world.Frames(20, seconds: 0.1f);
        Assert.True(view.WorldPosition.Y > 1.4f);
        // The frames move only the world point; the root update carries it over to the screen
        // position, where a smaller Y is higher.
        _world.Root.Update(0.1f);
        Assert.True(view.Position.Y < start.Y, "the text should rise on screen");
        _world.Frames(11, seconds: 0.1f, timeScale: 0);
        // Real time is now 3.1 s but scaled time is still 2 s. The text ends by 3.1 s of scaled
        // time, as the next frames show, so on real time it would be gone already.
        Assert.Equal(1, pool.SpawnedCount);

        _world.Frames(11, seconds: 0.1f);
        Assert.Equal((0, before), (pool.SpawnedCount, owner.Count));
        Assert.Empty(_world.Root.Layer(UiLayer.WorldUi).Children);
    }

    [Fact]
    public void Pools_by_id_spawn_from_the_pool_bound_under_that_id_and_refuse_an_unknown_one()
    {
        using var scope = Scope.CreateRoot("Views", b =>
        {
            b.BindDisposers(DisposerType.GameRoot);
            b.BindViewsWithId(new Figures([new ViewIdDto(3, () => new Badge("three")), new ViewIdDto(7, () => new Badge("seven"))]));
        });
        var pools = scope.Resolve<IByIdCompositeViewPool<Badge>>();
        var owner = new Disposer(_world.Shell.Logger, DisposerType.Level);

        var seven = pools.Spawn(7, owner);
        Assert.Equal("seven", seven.Name);
        Assert.NotNull(pools.GetViewPoolById(3));
        // Looking up an unknown id gives null, while spawning or despawning with one throws.
        Assert.Null(pools.GetViewPoolById(4));
        var error = Assert.Throws<ArgumentException>(() => pools.Spawn(4, owner));
        Assert.Contains("Couldn't find any pool for Badge with ID 4", error.Message);
        // The view is spawned, but id 5 has no pool, so the call throws and the view stays with
        // pool 7 until the next call returns it.
        Assert.Throws<ArgumentException>(() => pools.DespawnIfSpawned(5, seven));

        pools.DespawnIfSpawned(7, seven);
        Assert.Equal(0, pools.GetViewPoolById(7)!.SpawnedCount);
    }

    /// <summary>
    /// A missing list is invalid but an empty one is valid. In the last case the template makes a
    /// plain Element, which is not a Badge, so the list is refused although its id is distinct.
    /// </summary>
    public static TheoryData<string, ViewIdDto[]?, bool> Configurations => new()
    {
        { "missing", null, false },
        { "empty", [], true },
        { "distinct", [new(1, () => new Badge("a")), new(2, () => new Badge("b"))], true },
        { "an id twice", [new(1, () => new Badge("a")), new(1, () => new Badge("b"))], false },
        { "no template", [new(1, null)], false },
        { "another view", [new(1, () => new Element())], false },
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public void An_identified_view_list_is_valid_only_with_distinct_ids_and_templates_of_its_view(
        string what, ViewIdDto[]? views, bool valid) =>
        Assert.True(Figures.Validate(views) == valid, what);

    public sealed class Badge : Element
    {
        public Badge(string name) => Name = name;
    }

    /// <summary>
    /// Closes the abstract config over Badge, so that its validation can be called for that view
    /// type.
    /// </summary>
    private sealed class Figures(IReadOnlyList<ViewIdDto>? views) : AbstractIdentifiedViewConfig<Badge>(views);
}
