namespace Pyrelane.Game.Tutorial;

/// <summary>The city camera's switch for the player's panning and zooming; the camera binds it in the level.</summary>
public interface ICameraUserInput
{
    void SetIsUserInputEnabled(bool enabled);
}
