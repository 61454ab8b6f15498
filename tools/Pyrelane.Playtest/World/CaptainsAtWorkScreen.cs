using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Playtest.World;

/// <summary>
/// The first station with three captains at work, as the game runs them: each put to work in its room and let stroll
/// there a while, seen close up with the HUD over it.
/// </summary>
public sealed class CaptainsAtWorkScreen : WorldScreen, IDisposable
{
    private GameDriver? _game;

    public override string Name => "LevelCaptainsAtWork";

    public override InterfaceRoot? Overlay => _game?.Interface;

    public override void Build(SceneTree tree) => throw new NotSupportedException("The level is played, not built");

    public override SceneTree Play(IMVPLogger log)
    {
        var game = _game = new GameDriver(seed: 5);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var captains = level.Resolve<ICaptainModelPool>();
        foreach (var (id, area) in new[] { (1, AreaType.Garage), (8, AreaType.Lobby), (11, AreaType.Kitchen) })
        {
            var captain = captains.GetCaptain(id);
            captain.GameItem.AddAmount(5);
            captains.Assign(new AreaId(1, area), captain);
        }

        game.Advance(TimeSpan.FromSeconds(7));
        var camera = level.Resolve<GameCameraView>();
        camera.Pivot.Position = level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).Layout.Footprint.Center with { Y = 0 };
        camera.Camera.OrthographicSize = 7;
        game.Frames(2);
        return game.Host.Engine.Tree;
    }

    public void Dispose() => _game?.Dispose();
}
