namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>The bubble of a package that opens its full-screen offer.</summary>
public sealed class FullscreenIapPackageBubbleView : BubbleView;
