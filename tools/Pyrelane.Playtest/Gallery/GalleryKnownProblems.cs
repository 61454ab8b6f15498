namespace Pyrelane.Playtest.Gallery;

/// <summary>
/// Problems the gallery knows of and reports without failing: texts that overflow the boxes of pages whose panels are
/// still filled by hand, each written as "page.window: 'text'". Mend a page and take its lines out; a problem not
/// listed here fails the gallery.
/// </summary>
public static class GalleryKnownProblems
{
    public static IReadOnlySet<string> Lines { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "DebugConsoleServicesView.tall: 'AccessViolation'",
        "DebugConsoleServicesView.tall: 'Nav Mesh Iterations Per Frame'",
        "DebugConsoleServicesView.wide: 'AccessViolation'",
        "DebugConsoleServicesView.wide: 'Nav Mesh Iterations Per Frame'",
    };

    /// <summary>The line a problem is known by: the page, the window and the text, without where it sits.</summary>
    public static string KeyOf(string page, string problem)
    {
        ArgumentNullException.ThrowIfNull(problem);
        // The text is quoted and may itself hold " at ": the place starts after the closing quote.
        var at = problem.IndexOf("' at ", StringComparison.Ordinal);
        return page + ": " + (at < 0 ? problem : problem[..(at + 1)]);
    }
}
