namespace Pyrelane.Game.Shell.Panels;

/// <summary>Every open panel closes before the new one opens.</summary>
public interface IPanelOpenAndCloseAllOthersStrategy : IPanelOpenStrategy;

/// <inheritdoc cref="IPanelOpenAndCloseAllOthersStrategy"/>
public sealed class PanelOpenAndCloseAllOthersStrategy(IPanelManagementService panels) : IPanelOpenAndCloseAllOthersStrategy
{
    public void Open(IPanelView view)
    {
        panels.CloseAllPanels(false);
        panels.OpenPanel(view, false);
    }

    public void Close(IPanelView view, bool instantly) => panels.ClosePanel(view, instantly);
}
