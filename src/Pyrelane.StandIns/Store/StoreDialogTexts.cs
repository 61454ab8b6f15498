using System.Globalization;

namespace Pyrelane.StandIns.Store;

/// <summary>The sandbox store's own wording, in the language of its price culture (German for German, else English).</summary>
public sealed record StoreDialogTexts(string Notice, string Buy, string Cancel, string AlreadyOwned, string Ok)
{
    public static StoreDialogTexts English { get; } = new(
        "Sandbox store: nothing is charged", "Buy", "Cancel", "You already own this item.", "OK");

    public static StoreDialogTexts German { get; } = new(
        "Sandbox-Store: Es wird nichts berechnet", "Kaufen", "Abbrechen", "Du besitzt diesen Artikel bereits.", "OK");

    public static StoreDialogTexts For(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "de" ? German : English;
}
