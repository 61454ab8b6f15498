using Pyrelane.Engine.Text;

namespace Pyrelane.Game.Captains.Config;

/// <summary>One captain as the player sees it: its name, the same in every language, its look and its portrait.</summary>
public sealed record CaptainSettings(int Id, string Name, CaptainLook Look)
{
    private Sprite? _icon;

    /// <summary>The portrait, drawn once from the look when first shown.</summary>
    public Sprite Icon => _icon ??= Figures.CaptainPortrait.Draw(Look, $"Captain{Id}");
}
