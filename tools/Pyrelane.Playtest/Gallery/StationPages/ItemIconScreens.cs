using Pyrelane.Art.Furniture;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>The icon of every item kind on its tile, as the area panel's item list shows them.</summary>
public sealed class ItemIconsView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        // Names come with the panels; until then each tile shows the kind's number.
        var grid = Kit.Grid(7, [.. Furniture.All.Select((kind, i) => Kit.Tile(Furniture.Icon(kind), $"{i + 1}"))]);
        root.Layer(UiLayer.Panels).Add(Kit.Dimmer());
        root.Layer(UiLayer.Panels).Add(Kit.Dialog("Items", grid));
    }
}
