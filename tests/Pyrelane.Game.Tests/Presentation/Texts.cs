using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tests.Presentation;

/// <summary>The shipped texts, and a localization service over them; tests that use it share the running game's localization.</summary>
public static class Texts
{
    public static string Root { get; } = FindRoot();

    public static LocalizationTables Tables { get; } = LocalizationTables.Load(new DirectoryTextContentSource(Root));

    public static LocalizationService Service(string systemCulture = "en-US", MemoryPreferences? store = null) =>
        new(Tables, store ?? new MemoryPreferences(), new SystemLanguage(systemCulture),
            new Disposer(new RecordingLogger(), DisposerType.GameRoot));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var texts = Path.Combine(dir.FullName, "content", "texts");
            if (Directory.Exists(texts))
                return texts;
        }

        throw new DirectoryNotFoundException("content/texts is not above the test binaries");
    }
}

/// <summary>Tests that read or set the running game's localization run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalizationCollection
{
    public const string Name = "Localization";
}
