using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>Interface pieces that stand over a point of a station, made once with the views and shown on the world layer.</summary>
public static class WorldLabels
{
    /// <summary>An anchor over <paramref name="target"/> holding <paramref name="content"/>.</summary>
    public static WorldAnchor Over(SceneObject target, Element content, System.Numerics.Vector3 offset = default)
    {
        var anchor = new WorldAnchor(target.Tree) { Target = target, Offset = offset, Name = $"Over {target.Name}" };
        anchor.Size = content.Size;
        anchor.Add(content);
        return anchor;
    }
}
