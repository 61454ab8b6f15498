using Pyrelane.Art.Icons;
using Pyrelane.Game.Presentation.Localization;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Data;

/// <summary>How one chest is shown: its names, pictures, the skin of its opening and its colours.</summary>
public sealed record ChestSettings(
    string ShortNameTerm, string LongNameTerm, int ChestId, IconName Icon, ChestSkin AnimationSkin,
    SKColor BgTopColor, SKColor BgBottomColor, SKColor FrameTopColor, SKColor FrameBottomColor, SKColor FlatBgColor)
{
    /// <summary>The four skins a chest's opening can wear.</summary>
    public static IReadOnlyList<ChestSkin> AllAnimationSkins { get; } = Enum.GetValues<ChestSkin>();

    public string ShortName(ILocalizationService localization) => localization.GetTranslation(ShortNameTerm) ?? ShortNameTerm;

    public string LongName(ILocalizationService localization) => localization.GetTranslation(LongNameTerm) ?? LongNameTerm;
}
