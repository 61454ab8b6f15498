namespace Pyrelane.Foundation.BuildInfo;

/// <summary>Build-data assets shipped with the application, read by name.</summary>
public interface IResourceAssets
{
    /// <summary>The text of the asset, or null when the application has none of that name.</summary>
    string? LoadText(string name);
}
