using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Tutorial.Introduction;

namespace Pyrelane.Playtest.World;

/// <summary>
/// The introduction's first call as a new player sees it: the camera follows the truck out through the town, pictured
/// at the first moments the truck passes behind something tall (a roof, a tree), where that scenery shows faded round
/// it. One game serves every still.
/// </summary>
public sealed class FollowedTruckScreen(FollowedTruckScreen.Drive drive, int passing) : WorldScreen, IDisposable
{
    private const int Passings = 2;

    public static IEnumerable<WorldScreen> All()
    {
        var drive = new Drive();
        return [.. Enumerable.Range(1, Passings).Select(passing => new FollowedTruckScreen(drive, passing))];
    }

    public override string Name => $"IntroductionTruckBehind{passing}";

    // The headless game lays its interface out on a tall phone's screen, as the introduction's stills do.
    public override int Width => 720;

    public override int Height => 1280;

    public override InterfaceRoot? Overlay => drive.Game?.Interface;

    public override void Build(SceneTree tree) => throw new NotSupportedException("The level is played, not built");

    public override SceneTree Play(IMVPLogger log) => drive.NextPassing();

    public void Dispose()
    {
        if (passing == Passings)
            drive.Dispose();
    }

    /// <summary>The one game the stills share, played on to each moment the truck is hidden.</summary>
    public sealed class Drive : IDisposable
    {
        // The introduction's step that follows the truck, counted as the lesson counts its steps.
        private const int FollowingTheTruck = 48;

        // What stands taller than this over the line from the truck to the camera hides the truck.
        private const float Tall = 2.5f;

        public GameDriver? Game { get; private set; }

        public SceneTree NextPassing()
        {
            var game = Game ??= Start();
            var tree = game.Host.Engine.Tree;
            // Out of the last hiding place first, then on to the next one.
            for (var frames = 0; Hidden(tree) && frames < 60 * 30; frames++)
                game.Frames();
            for (var frames = 0; !Hidden(tree); frames++)
            {
                if (frames > 60 * 60)
                    throw new DriverException("The followed truck never passed behind anything tall");
                game.Frames();
            }

            game.Frames(6);
            return tree;
        }

        private static bool Hidden(SceneTree tree)
        {
            if (tree.MainCamera is not { KeepInSight: { IsDestroyed: false } kept } camera)
                return false;
            var sight = new Ray(kept.Position + new Vector3(0, 1, 0), -camera.Owner.Forward);
            return tree.Renderers.Any(r => r.Owner.IsStatic && r.WorldBounds.Max.Y > Tall
                                           && r.WorldBounds.IntersectRay(sight) is > 1);
        }

        private static GameDriver Start()
        {
            var game = new GameDriver(seed: 5, pastIntroduction: false);
            game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
            var lesson = game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<IntroductionTutorialModel>().State;
            for (var frames = 0; lesson.StepIndex.Value < FollowingTheTruck; frames++)
            {
                if (frames > 60 * 300)
                    throw new DriverException("The introduction never sent the truck out");
                if (game.VisibleTexts().Contains("Got it"))
                    game.Click("Got it");
                else if (game.ArrowView() is not null)
                    game.TapArrow();
                else
                    game.Frames();
            }

            return game;
        }

        public void Dispose() => Game?.Dispose();
    }
}
