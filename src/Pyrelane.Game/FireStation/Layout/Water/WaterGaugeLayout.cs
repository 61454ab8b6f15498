using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout.Water;

/// <summary>The fill gauge over the tower: where its text stands and the mask's heights when empty and full.</summary>
public sealed record WaterGaugeLayout(SceneObject Anchor, float MinHeight, float MaxHeight);
