namespace Pyrelane.Game.Shell.Panels;

/// <summary>The new panel takes the place of the top-most one, which closes.</summary>
public interface IPanelReplaceTopMostPanelStrategy : IPanelOpenStrategy;

/// <inheritdoc cref="IPanelReplaceTopMostPanelStrategy"/>
public sealed class PanelReplaceTopMostPanelStrategy(IPanelManagementService panels) : IPanelReplaceTopMostPanelStrategy
{
    public void Open(IPanelView view) => panels.OpenPanel(view, true);

    public void Close(IPanelView view, bool instantly) => panels.ClosePanel(view, instantly);
}
