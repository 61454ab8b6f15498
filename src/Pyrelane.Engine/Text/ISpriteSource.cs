namespace Pyrelane.Engine.Text;

/// <summary>Finds the sprites that text tags name.</summary>
public interface ISpriteSource
{
    /// <summary>The sprite of that name in that sheet, or null when there is none.</summary>
    Sprite? Find(string? sheet, string name);
}
