using System.Reactive.Linq;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Views.Rooms;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>Where a room's current look wants the camera and the expansion's card: the point its template names.</summary>
public static class ExpandFocus
{
    public static SceneObject? Of(AreaView area)
    {
        if (area.VisualProgressionView.Value.FirstOrDefault() is not { } look)
            return null;
        if (look.ExpandFocusPoint.FirstOrDefault() is { } own)
            return own;
        var template = area.Layout.Templates.FirstOrDefault(t => t.Template.Name == look.Root.Name);
        return template is null ? null : look.Root.Find(template.ExpandFocusPoint.Name);
    }
}
