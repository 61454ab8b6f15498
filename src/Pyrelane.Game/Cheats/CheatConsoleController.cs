using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// Puts the console's view on the top layer, above the stand-ins' dialogs, while the console is open, and rebuilds its
/// rows when containers come and go. The dimmer and the close cross close it.
/// </summary>
public sealed class CheatConsoleController(ICheatConsole console, InterfaceRoot root, IDisposer disposer) : IInitializable
{
    public CheatConsoleView View { get; } = new();

    public void Initialize()
    {
        View.Dimmer.OnButtonClicked.Subscribe(_ => console.Close()).AddTo(disposer);
        View.Panel.CloseButton.OnButtonClicked.Subscribe(_ => console.Close()).AddTo(disposer);
        console.ContainersChanged.Subscribe(_ =>
        {
            if (console.IsOpen.Value)
                View.Show(console);
        }).AddTo(disposer);
        console.IsOpen.Subscribe(open =>
        {
            if (open)
                Open();
            else
                Hide();
        }).AddTo(disposer);
        disposer.OnDisposal(Hide);
    }

    private void Open()
    {
        View.Show(console);
        var top = root.Layer(UiLayer.StandInDialogs);
        // Last child of the top layer: drawn over and hit before any stand-in dialog.
        top.Remove(View);
        top.Add(View);
    }

    private void Hide()
    {
        View.ClearRows();
        View.Parent?.Remove(View);
    }
}
