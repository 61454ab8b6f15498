/*
 * Puts each area's name into the panel title while the level bar holds a long label, and collects
 * the names that overflow or have words cut, so that one failure lists them all.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tests.Presentation;

namespace Pyrelane.Game.Tests.FireStation.Panels;

/// <summary>The room's name in the area panel's title strip, beside the level bar, in every language.</summary>
public sealed class AreaPanelTitleTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_room_name_stays_whole_beside_the_level_bar(string language)
    {
        var root = new InterfaceRoot();
        var view = new AreaInfoPanelView { Visible = true };
        root.Layer(UiLayer.Panels).Add(view);
        view.UpgradeTab.LevelBar.Label!.Text = language == "de" ? "Stufe 12 · 100 %" : "Level 12 · 100 %";

        var broken = new List<string>();
        foreach (var area in Enum.GetValues<AreaType>())
        {
            var name = Texts.Tables.Get(language, $"AreaPanel.Area.{area}")!;
            view.Title = name;
            // Runs a frame of zero length after the title is set, so the text layout read next
            // belongs to this name.
            root.Update(0);
            if (view.Sheet.TitleLabel.TextLayout is { Overflows: true } or { CutsWords: true })
                broken.Add(name);
        }

        Assert.Empty(broken);
        Assert.False(view.UpgradeTab.LevelBar.Label.TextLayout is { Overflows: true } or { CutsWords: true });
    }
}
