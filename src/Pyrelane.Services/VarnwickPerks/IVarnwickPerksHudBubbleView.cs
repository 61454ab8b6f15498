using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The offer's bubble in the HUD: a button with the link text.</summary>
public interface IVarnwickPerksHudBubbleView
{
    ReactiveButton BubbleButton { get; }

    Label LinkAccountText { get; }
}
