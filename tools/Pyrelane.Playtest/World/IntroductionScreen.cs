using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Tutorial.Introduction;

namespace Pyrelane.Playtest.World;

/// <summary>
/// A new player's first city, headless, with the fire chief's introduction played by following the arrow alone up to
/// one of its steps: her first words, the arrow over the lobby, the arrow over the area panel's hire button, and its end.
/// </summary>
public sealed class IntroductionScreen(string name, int step, (int Width, int Height)? window = null) : WorldScreen, IDisposable
{
    private const string Continue = "Got it";

    private GameDriver? _game;

    public static IEnumerable<WorldScreen> All() =>
    [
        new IntroductionScreen("IntroductionDialog", 1),
        new IntroductionScreen("IntroductionArrowRoom", 8),
        new IntroductionScreen("IntroductionArrowPanel", 10),
        new IntroductionScreen("IntroductionArrowGarage", 17),
        new IntroductionScreen("IntroductionEnd", int.MaxValue, (1280, 800)),
    ];

    public override string Name => name;

    // The headless game lays its interface out on a tall phone's screen; the picture takes the same shape, so the
    // arrow stands over the point of the city it was placed over. A picture of a desktop window runs the game at its size.
    public override int Width => window?.Width ?? 720;

    public override int Height => window?.Height ?? 1280;

    public override InterfaceRoot? Overlay => _game?.Interface;

    public override void Build(SceneTree tree) => throw new NotSupportedException("The level is played, not built");

    public override SceneTree Play(IMVPLogger log)
    {
        var game = _game = new GameDriver(seed: 5, pastIntroduction: false);
        if (window is { } size)
            game.Host.Resize(size.Width, size.Height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var lesson = game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<IntroductionTutorialModel>().State;
        for (var frames = 0; !lesson.IsCompleted.Value && lesson.StepIndex.Value < step; frames++)
        {
            if (frames > 60 * 60 * 6)
                throw new DriverException($"The introduction did not reach step {step}");
            if (game.VisibleTexts().Contains(Continue))
                game.Click(Continue);
            else if (game.ArrowView() is not null)
                game.TapArrow();
            else
                game.Frames();
        }

        // Once the lesson is over, the camera is caught where the chief left it.
        if (lesson.IsCompleted.Value)
        {
            game.Frames(120);
            return game.Host.Engine.Tree;
        }

        // What the step shows has come in and settled, and the arrow is caught as its dot pops.
        game.RunUntil(() => game.VisibleTexts().Contains(Continue) || game.ArrowView() is not null, what: $"step {step} shown");
        game.Frames(60);
        game.RunUntil(() => game.ArrowView() is not { IsPlaying: true } arrow || arrow.Container.Visible, what: "the arrow shown");
        return game.Host.Engine.Tree;
    }

    public void Dispose() => _game?.Dispose();
}
