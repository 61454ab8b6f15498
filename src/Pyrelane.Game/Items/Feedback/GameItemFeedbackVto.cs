using Pyrelane.Art.Icons;
using SkiaSharp;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>What one feedback panel shows.</summary>
public sealed record GameItemFeedbackVto(
    string Header, IconName? Image, GameItemFeedbackPrefabVto? PrefabVto, string ItemText, SKColor GlowColor);
