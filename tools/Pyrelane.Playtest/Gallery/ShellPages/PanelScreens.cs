using System.Globalization;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Panels.Quit;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>A panel view of the game, opened and settled, in one of the shipped languages.</summary>
public abstract class PanelScreen<T>(string languageCode) : GalleryScreen
    where T : PanelView, new()
{
    public override Type? PanelView => typeof(T);

    public override void Show(InterfaceRoot root)
    {
        var tweens = new TweenRunner(new SilentLog());
        var view = new T();
        view.Construct(root, tweens, new GalleryTexts(languageCode));
        Prepare(view);
        view.Open();
        // Well past the show animation, on unscaled time as panels run.
        tweens.Update(new FrameTime(0, 1, 0, 1, 1));
    }

    /// <summary>Fills the view as its controller would before it opens.</summary>
    protected virtual void Prepare(T view)
    {
    }
}

/// <summary>The quit dialog, in English.</summary>
public sealed class CloseGamePanelScreen() : PanelScreen<CloseGamePanelView>("en");

/// <summary>The quit dialog, in German, whose words run longer.</summary>
public sealed class CloseGamePanelGermanScreen() : PanelScreen<CloseGamePanelView>("de");

/// <summary>The shipped texts in one fixed language, read from the content folder above the tool.</summary>
public sealed class GalleryTexts(string languageCode) : ILocalizationService
{
    private static readonly Lazy<LocalizationTables> _tables = new(() =>
        LocalizationTables.Load(new DirectoryTextContentSource(FindTexts())));

    public IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; } = new ReactiveProperty<string>(languageCode);

    public CultureInfo CurrentCulture => CultureInfo.GetCultureInfo(languageCode);

    public void SetCurrentLanguageCode(string code)
    {
    }

    public string? GetTranslation(string termKey) => _tables.Value.Get(languageCode, termKey);

    public string? GetTranslationIn(string languageName, string termKey) => _tables.Value.Get(languageCode, termKey);

    private static string FindTexts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var texts = Path.Combine(dir.FullName, "content", "texts");
            if (Directory.Exists(texts))
                return texts;
        }

        throw new DirectoryNotFoundException("content/texts is not above the gallery");
    }
}
