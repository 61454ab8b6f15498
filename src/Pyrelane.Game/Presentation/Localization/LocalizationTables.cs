using System.Text.Json;

namespace Pyrelane.Game.Presentation.Localization;

/// <summary>The translated texts of every shipped language, term by term.</summary>
public sealed class LocalizationTables
{
    /// <summary>The languages the game ships, the first being the one used when nothing else fits.</summary>
    public static IReadOnlyList<Language> Shipped { get; } =
    [
        new("en", "English", "en-GB"),
        new("de", "German", "de-DE"),
    ];

    private readonly Dictionary<string, Dictionary<string, string>> _terms;

    private LocalizationTables(Dictionary<string, Dictionary<string, string>> terms) => _terms = terms;

    public IReadOnlyList<Language> Languages => [.. Shipped.Where(l => _terms.ContainsKey(l.Code))];

    /// <summary>Reads every file; a term defined twice in one language is an error that names both features.</summary>
    /// <exception cref="InvalidDataException">A file is no flat object of texts, or a term is repeated.</exception>
    public static LocalizationTables Load(ITextContentSource source)
    {
        var terms = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var origin = new Dictionary<(string, string), string>();
        foreach (var file in source.Files)
        {
            Dictionary<string, string>? texts;
            try
            {
                texts = JsonSerializer.Deserialize<Dictionary<string, string>>(file.Json);
            }
            catch (JsonException e)
            {
                throw new InvalidDataException($"Texts {file.Language}/{file.Feature}: {e.Message}", e);
            }

            var language = terms.TryGetValue(file.Language, out var known) ? known : terms[file.Language] = [];
            foreach (var (term, text) in texts ?? [])
            {
                if (!language.TryAdd(term, text ?? string.Empty))
                {
                    throw new InvalidDataException(
                        $"Texts {file.Language}: term '{term}' is in both {origin[(file.Language, term)]} and {file.Feature}");
                }

                origin[(file.Language, term)] = file.Feature;
            }
        }

        return new LocalizationTables(terms);
    }

    public bool HasLanguage(string code) => _terms.ContainsKey(code);

    /// <summary>The term's text in <paramref name="code"/>, or null when that language lacks it.</summary>
    public string? Get(string code, string term) =>
        _terms.TryGetValue(code, out var texts) && texts.TryGetValue(term, out var text) ? text : null;

    /// <summary>Every term of <paramref name="code"/>.</summary>
    public IReadOnlyDictionary<string, string> Terms(string code) =>
        _terms.TryGetValue(code, out var texts) ? texts : new Dictionary<string, string>();
}
