using System.Globalization;
using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>Writes the rich-text tag that puts an icon into a text.</summary>
public static class InLineSprite
{
    public const string InLineSpriteSheetName = InlineSprites.SheetName;

    /// <summary>The icon's tag; <paramref name="tint"/> 1 draws it in the text's colour, 0 in its own.</summary>
    public static string Get(InlineSpriteTag tag, int tint) =>
        string.Create(CultureInfo.InvariantCulture, $"<sprite=\"{InLineSpriteSheetName}\" name=\"{tag}\" tint={tint}>");
}
