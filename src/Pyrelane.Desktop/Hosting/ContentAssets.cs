using Pyrelane.Engine.Content;
using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Desktop.Hosting;

/// <summary>The content shipped beside the program, by relative name.</summary>
public sealed class ContentAssets(ContentFolder content) : IResourceAssets
{
    public string? LoadText(string name) => content.Exists(name) ? content.ReadText(name) : null;
}
