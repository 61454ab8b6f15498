using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>Something built in the city that a tap opens its panel on: a press that turned into a drag asks for nothing.</summary>
public interface ISiteTapTarget
{
    /// <summary>The object whose colliders (its own and its children's) take the taps.</summary>
    SceneObject Root { get; }

    bool IsDestroyed { get; }

    /// <summary>A new press on the site: whatever came before, it starts as a tap.</summary>
    void PointerPressed();

    void DragBegan();

    /// <summary>The press ended on the site.</summary>
    void Clicked();
}
