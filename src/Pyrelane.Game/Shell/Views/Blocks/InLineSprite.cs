using System.Collections.Concurrent;
using System.Globalization;
using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>Writes the rich-text tag that puts an icon into a text.</summary>
public static class InLineSprite
{
    public const string InLineSpriteSheetName = InlineSprites.SheetName;

    // Written into every earning's floating text, so each tag is written once and kept.
    private static readonly ConcurrentDictionary<(InlineSpriteTag Tag, int Tint), string> _tags = new();

    /// <summary>The icon's tag; <paramref name="tint"/> 1 draws it in the text's colour, 0 in its own.</summary>
    public static string Get(InlineSpriteTag tag, int tint) =>
        _tags.GetOrAdd((tag, tint), static key =>
            string.Create(CultureInfo.InvariantCulture, $"<sprite=\"{InLineSpriteSheetName}\" name=\"{key.Tag}\" tint={key.Tint}>"));
}
