using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>The heading of one level with the items it brought, on the expansion tab of a room at its top level.</summary>
public sealed class ExpandTabLevelItemsGroupView
{
    public ExpandTabLevelItemsGroupView()
    {
        LevelText = Kit.Caption(string.Empty);
        LayoutTransform = Kit.Row();
        Root = Kit.Column(LevelText, LayoutTransform);
        Root.Name = "LevelGroup";
    }

    public Element Root { get; }

    public Label LevelText { get; }

    public Element LayoutTransform { get; }

    public string Level
    {
        set => LevelText.Text = value;
    }
}
