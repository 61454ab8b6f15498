using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery;

/// <summary>The area panel over the city, filled as its controller fills it for the lobby of a station at level 2.</summary>
public abstract class AreaPanelScreen(string languageCode, AreaInfoPanelTabType tab) : FilledPanelScreen<AreaInfoPanelView>(languageCode)
{
    private static readonly string _cash = InLineSprite.Get(InlineSpriteTag.CashIdleCity, 0);

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    protected string Level(int level) => string.Format(CultureInfo.InvariantCulture, Text("LevelX"), level);

    protected override void Prepare(AreaInfoPanelView view)
    {
        view.Title = Text("AreaPanel.Area.Lobby");
        foreach (var button in view.TabButtons)
            button.SetState(button.TabType == tab, button.TabType == AreaInfoPanelTabType.Expand && tab != AreaInfoPanelTabType.Expand);
        view.SwitchTab(tab);
        FillUpgradeTab(view.UpgradeTab);
        FillExpandTab(view.ExpandTab);
    }

    private void FillUpgradeTab(AreaUpgradeTabView tab)
    {
        tab.AreaLevel = Level(2);
        tab.SetOverallProgress(0.4f);
        var card = tab.SelectedItemView;
        card.IconSprite = IconName.ItemPhone;
        card.Name = Text("AreaPanel.Item.Lobby.Phone");
        card.Description.Text = Text("AreaPanel.ItemText.Lobby.Phone");
        card.Level = Level(7);
        card.AreaLevelRequirement.Text = string.Empty;
        card.PreviousUnlockedItemRequirement.Text = string.Empty;
        card.SetLocked(true, true);
        card.ButtonText = Text("AreaPanel.Upgrade") + "\n" + _cash + "2.4K";
        foreach (var (icon, text) in new[] { (IconName.Duration, "4.2s" + Green(" -0.2s")), (IconName.Income, "36" + Green(" +6")) })
        {
            var row = new StatDescriptionItemView { IconSprite = icon, Text = text };
            card.StatsLayout.Add(row.Root);
        }

        (IconName Icon, int Level, bool Selected, bool Locked)[] items =
        [
            (IconName.ItemPhone, 7, true, false), (IconName.ItemPhone, 5, false, false), (IconName.ItemScreen, 3, false, false),
            (IconName.ItemLobbyDecoration, 0, false, false), (IconName.ItemLobbyPremium, 0, false, true),
        ];
        foreach (var (icon, level, selected, locked) in items)
        {
            var view = new SelectableItemIconView { Sprite = icon };
            view.SetLevelText(level > 0 ? Level(level) : string.Empty, level > 0, UiColor.DarkBlue);
            view.SetState(level == 0 && !locked, level == 0 && locked, selected, UiColor.White);
            tab.AddSelectableItem(view);
        }

        var staff = tab.StaffHiringSectionView;
        staff.NameLabel.Text = Text("AreaPanel.Staff.Operators");
        staff.HiredText.Text = Text("AreaPanel.Hired") + ": 2/3" + Green(" +1");
        staff.WageText.Text = string.Format(CultureInfo.InvariantCulture, Text("WagePerHour"), "2");
        staff.TotalWagesText.Text = string.Format(CultureInfo.InvariantCulture, Text("TotalCostPerHour"), "4");
        staff.HireButton.LabelText = Text("AreaPanel.Hire") + " " + _cash + "50";
        staff.FireButton.LabelText = Text("AreaPanel.Fire");
    }

    private void FillExpandTab(AreaExpandTabView tab)
    {
        tab.Description.Text = Text("AreaPanel.ExpandText.Lobby");
        tab.LevelBefore.Text = Level(2);
        tab.LevelAfter.Text = Level(3);
        foreach (var icon in new[] { IconName.ItemScreen, IconName.ItemPhone })
            tab.ItemsLayout.Add(new ExpandTabUnlockableItemView { Icon = icon }.Root);
        tab.SetUnlockState(AreaUpgradeState.Upgrading, false);
        tab.RemainingTime.Text = "1m 30s";
        tab.TimeProgress = 0.25f;
        tab.VideoButton.LabelText = Text("AreaPanel.Skip") + " -30m";
        tab.InstantSkipButton.LabelText = InLineSprite.Get(InlineSpriteTag.Gem, 0) + " 12";
    }

    private static string Green(string text) => PanelText.Colored(text, UiColor.Green);
}

/// <summary>The lobby's items: the chosen phone's card, the row of items and the operators.</summary>
public sealed class AreaPanelUpgradeScreen() : AreaPanelScreen("en", AreaInfoPanelTabType.Upgrade);

/// <summary>The lobby's items in German, whose words run longer.</summary>
public sealed class AreaPanelUpgradeGermanScreen() : AreaPanelScreen("de", AreaInfoPanelTabType.Upgrade);

/// <summary>The lobby's expansion while it is built, with the video and the gem skip.</summary>
public sealed class AreaPanelExpandScreen() : AreaPanelScreen("en", AreaInfoPanelTabType.Expand);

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
