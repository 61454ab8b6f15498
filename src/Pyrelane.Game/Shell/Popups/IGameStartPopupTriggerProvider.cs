namespace Pyrelane.Game.Shell.Popups;

/// <summary>A feature's source of start-up popups.</summary>
public interface IGameStartPopupTriggerProvider
{
    IObservable<IPopupEntry> OnPopupCreated { get; }
}
