using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The picture of a gem reward from an amount on, up to the next tier.</summary>
public sealed record GemItemFeedbackSettings(int GemAmount, IconName Sprite);
