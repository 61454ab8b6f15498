namespace Pyrelane.Game.Shell.Panels;

/// <summary>How a controller opens and closes its view.</summary>
public interface IPanelOpenStrategy
{
    void Open(IPanelView view);

    void Close(IPanelView view, bool instantly);
}
