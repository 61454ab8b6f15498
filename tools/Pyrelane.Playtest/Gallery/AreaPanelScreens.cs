using Pyrelane.Art.Icons;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery;

/// <summary>
/// The area panel of the first city's station 1 in a game played headless: opened on the lobby by its model, as a tap
/// on the room opens it, and filled by its own controller. On the items tab the premium decoration is clicked, so the
/// row shows a bought phone, the screen locked until the lobby grows, and the chosen decoration.
/// </summary>
public abstract class PlayedAreaPanelScreen(string languageCode, AreaInfoPanelTabType tab) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override Type? PanelView => typeof(AreaInfoPanelView);

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 11);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        level.Resolve<IAreaInfoPanelModel>().OpenPanelForArea(new AreaId(1, AreaType.Lobby), tab);
        game.Advance(TimeSpan.FromSeconds(1));
        if (tab == AreaInfoPanelTabType.Upgrade
            && level.Resolve<AreaInfoPanelController>().GetViewByItemId(103).FirstOrDefault() is { } decoration)
        {
            game.Click(decoration.Tile);
            game.Advance(TimeSpan.FromSeconds(1));
        }

        return game.Interface;
    }

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// The area panel's frame for a tab that a page fills by hand (the captain tab): the lobby's title and the tab buttons,
/// on the city. The items and expansion tabs are pictured through their controller by <see cref="PlayedAreaPanelScreen"/>.
/// </summary>
public abstract class AreaPanelScreen(string languageCode, AreaInfoPanelTabType tab) : FilledPanelScreen<AreaInfoPanelView>(languageCode)
{
    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    protected override void Prepare(AreaInfoPanelView view)
    {
        view.Title = Text("AreaPanel.Area.Lobby");
        foreach (var button in view.TabButtons)
            button.SetState(button.TabType == tab, false);
        view.SwitchTab(tab);
    }
}

/// <summary>The lobby's items: the chosen decoration's card, the row of items and the operators.</summary>
public sealed class AreaPanelUpgradeScreen() : PlayedAreaPanelScreen("en", AreaInfoPanelTabType.Upgrade);

/// <summary>The lobby's items in German, whose words run longer.</summary>
public sealed class AreaPanelUpgradeGermanScreen() : PlayedAreaPanelScreen("de", AreaInfoPanelTabType.Upgrade);

/// <summary>The lobby's expansion tab: the next level's price and what it unlocks.</summary>
public sealed class AreaPanelExpandScreen() : PlayedAreaPanelScreen("en", AreaInfoPanelTabType.Expand);

/// <summary>The unlock panel of the second station: locked and affordable, or being built.</summary>
public class UnlockPanelScreen(string languageCode = "en", bool building = false) : FilledPanelScreen<UnlockableAreaPanelView>(languageCode)
{
    protected override void Prepare(UnlockableAreaPanelView view)
    {
        view.Title = Text("CityIdleCityStation2");
        view.Description = Text("Unlock.FireStationUnlockDescription");
        view.Image = StationPictures.Find(CityId.IdleCity, 2) ?? Icons.Get(IconName.City);
        if (building)
        {
            view.SetUnlockState(AreaUnlockState.Unlocking);
            view.RemainingTime = "40s";
            view.TimeProgress = 0.33f;
            view.VideoButton.LabelText = Text("AreaPanel.Skip");
            view.InstantSkipButton.LabelText = InLineSprite.Get(InlineSpriteTag.Gem, 0) + " 4";
            return;
        }

        view.SetUnlockState(AreaUnlockState.Locked);
        view.RemainingTime = "1m";
        view.UnlockButton.LabelText = Text("Unlock.UnlockFireStationButton") + "\n" + InLineSprite.Get(InlineSpriteTag.CashIdleCity, 0) + " 25K";
    }
}

/// <summary>The second station being built, in German.</summary>
public sealed class UnlockPanelBuildingGermanScreen() : UnlockPanelScreen("de", building: true);

/// <summary>The unlock panel of the capital's ambulance wing, locked and affordable, in German.</summary>
public sealed class UnlockPanelComplexGermanScreen() : FilledPanelScreen<UnlockableAreaPanelView>("de")
{
    protected override void Prepare(UnlockableAreaPanelView view)
    {
        view.Title = Text("Complex.AmbulanceComplex.Name");
        view.Description = Text("Unlock.ComplexDescriptionAmbulance");
        view.Image = Icons.Get(Game.FireStation.Config.AreaComplexSettings.Ambulance.Image);
        view.SetUnlockState(AreaUnlockState.Locked);
        view.RemainingTime = "30s";
        view.UnlockButton.LabelText = Text("Unlock.UnlockFireStationButton") + "\n" + InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0) + " 60K";
    }
}
