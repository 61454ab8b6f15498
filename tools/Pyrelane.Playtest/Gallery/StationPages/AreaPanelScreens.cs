using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Playtest.Gallery.ShellPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>
/// The area panel of the first city's station 1: opened on a room (the lobby unless a page names another) by its
/// model, as a tap on the room opens it. On the lobby's items tab the premium decoration is clicked (or the item a page
/// names), so the row shows a bought phone, the screen locked until the lobby grows, and the chosen item.
/// </summary>
public abstract class PlayedAreaPanelScreen(string languageCode, AreaInfoPanelTabType tab, AreaType area = AreaType.Lobby, int chosenItem = 103)
    : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(AreaInfoPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        level.Resolve<IAreaInfoPanelModel>().OpenPanelForArea(new AreaId(1, area), tab);
        game.Advance(TimeSpan.FromSeconds(1));
        if (tab == AreaInfoPanelTabType.Upgrade
            && level.Resolve<AreaInfoPanelController>().GetViewByItemId(chosenItem).FirstOrDefault() is { } chosen)
        {
            game.Click(chosen.Tile);
            game.Advance(TimeSpan.FromSeconds(1));
        }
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

/// <summary>
/// The garage's items in German: the toaster above the panel carries the first task, whose German words are among the
/// longest a new player meets.
/// </summary>
public sealed class AreaPanelGarageGermanScreen() : PlayedAreaPanelScreen("de", AreaInfoPanelTabType.Upgrade, AreaType.Garage);

/// <summary>
/// The lobby's screen, locked until the lobby grows, as a task's "Go there" leaves a player who then looks at the items:
/// its locked line names the tab that grows the room, in the longer German words.
/// </summary>
public sealed class AreaPanelLockedItemGermanScreen() : PlayedAreaPanelScreen("de", AreaInfoPanelTabType.Upgrade, chosenItem: 102);

/// <summary>The lobby's expansion tab: the next level's price and what it unlocks.</summary>
public sealed class AreaPanelExpandScreen() : PlayedAreaPanelScreen("en", AreaInfoPanelTabType.Expand);

/// <summary>
/// The unlock panel of the first city's second station, opened by its model as a tap on the building site opens it:
/// locked and affordable, or being built after its unlock button was clicked, or far off with what brings it nearer.
/// </summary>
public class UnlockPanelScreen(string languageCode = "en", bool building = false, double cash = 1e6) : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(UnlockableAreaPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        level.Resolve<ICashPersistence>().Cash.Value = cash;
        level.Resolve<IUnlockableAreaPanelModel>().OpenPanelForFireStation(2);
        game.Advance(TimeSpan.FromSeconds(1));
        if (!building)
            return;
        game.Click(game.Interface.ShownElements().OfType<UnlockableAreaPanelView>().Single().UnlockButton);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The second station with a quarter of its price saved and a Boost video ready, in English and German.</summary>
public sealed class UnlockPanelFarScreen() : UnlockPanelScreen("en", cash: 21_700);

/// <inheritdoc cref="UnlockPanelFarScreen"/>
public sealed class UnlockPanelFarGermanScreen() : UnlockPanelScreen("de", cash: 21_700);

/// <summary>The second station being built, in German.</summary>
public sealed class UnlockPanelBuildingGermanScreen() : UnlockPanelScreen("de", building: true);

/// <summary>The unlock panel of the capital's ambulance wing, locked and affordable, in German.</summary>
public sealed class UnlockPanelComplexGermanScreen() : PlayedPanelScreen("de")
{
    public override Type? PanelView => typeof(UnlockableAreaPanelView);

    protected override CityId? City => CityId.CapitalCity;

    protected override void Open(GameDriver game, Scope level)
    {
        level.Resolve<ICashPersistence>().Cash.Value = 1e6;
        level.Resolve<IUnlockableAreaPanelModel>().OpenPanelForComplex(1, AreaComplexType.AmbulanceComplex);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}
