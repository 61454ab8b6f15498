using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// A button that also reports its pointer going down and up, and keeps a drag that begins on it for itself, so a
/// held button inside a scroll list does not scroll the list.
/// </summary>
public class ExtendedReactiveButton : ReactiveButton
{
    public ExtendedReactiveButton() => ClaimsDrags = true;
}
