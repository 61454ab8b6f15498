namespace Pyrelane.Game.Presentation.Localization;

/// <summary>Where the shipped text files come from.</summary>
public interface ITextContentSource
{
    IEnumerable<TextFile> Files { get; }
}
