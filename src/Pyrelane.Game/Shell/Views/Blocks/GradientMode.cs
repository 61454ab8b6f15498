namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>Whether a two-colour gradient spans the whole graphic or repeats on every glyph and quad.</summary>
public enum GradientMode
{
    Global = 0,
    Local = 1,
}
