namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Holds the player's input while a savegame is exchanged with the cloud.</summary>
public interface ICloudSaveOverlayInputBlockerModifier
{
    void Show(bool show);
}
