namespace Pyrelane.Game.CloudSave.Analytics;

/// <summary>The part of the interface an interaction happened in; reported by name.</summary>
public enum UiInteractionParentElementType
{
    None = 0,
    CloudSave = 1,
    Settings = 2,
}
