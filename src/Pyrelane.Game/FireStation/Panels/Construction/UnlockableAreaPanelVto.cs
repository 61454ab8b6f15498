using Pyrelane.Engine.Text;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>What the unlock panel shows of the thing it unlocks: its picture, and texts read in the current language each time it changes.</summary>
public sealed record UnlockableAreaPanelVto(Func<string> Title, Func<string> Description, Sprite Image);
