using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>A view shown inside the feedback panel, and what to do with it when the panel closes.</summary>
public sealed record GameItemFeedbackPrefabVto(Element Prefab, Action DespawnAction);
