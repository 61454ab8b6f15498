using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>Rich-text pieces the panels write.</summary>
public static class PanelText
{
    public static string Colored(string text, SKColor color) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}>{text}</color>");

    public static string Gem => InLineSprite.Get(InlineSpriteTag.Gem, 0);

    public static string Lock => InLineSprite.Get(InlineSpriteTag.Lock, 0);

    public static string LevelUpArrow => InLineSprite.Get(InlineSpriteTag.LevelUpArrow, 0);

    /// <summary>A duration as days down to seconds, in at most two parts.</summary>
    public static string Duration(double seconds) =>
        TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);

    /// <summary>Emits at once and again on every change of language.</summary>
    public static IObservable<T> WithLanguage<T>(this IObservable<T> source, ILocalizationService localization) =>
        source.CombineLatest(localization.CurrentLanguageCode, static (value, _) => value);
}
