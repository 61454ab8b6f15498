namespace Pyrelane.Game.Shell.Panels;

/// <summary>The new panel stacks over the open ones.</summary>
public interface IPanelOpenOnTopStrategy : IPanelOpenStrategy;

/// <inheritdoc cref="IPanelOpenOnTopStrategy"/>
public sealed class PanelOpenOnTopStrategy(IPanelManagementService panels) : IPanelOpenOnTopStrategy
{
    public void Open(IPanelView view) => panels.OpenPanel(view, false);

    public void Close(IPanelView view, bool instantly) => panels.ClosePanel(view, instantly);
}
