namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Shows that the game is busy with something the player must wait for.</summary>
public interface IActivityIndicator
{
    void Show();

    void Hide();
}
