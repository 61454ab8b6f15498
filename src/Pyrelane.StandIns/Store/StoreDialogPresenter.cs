using Pyrelane.Engine.Interface;

namespace Pyrelane.StandIns.Store;

/// <summary>
/// Puts the sandbox store's dialog on the top layer, above every panel and outside the panel stack, while the store
/// asks about a purchase; Buy, OK, Cancel and the back key answer it.
/// </summary>
public sealed class StoreDialogPresenter : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly StoreStandIn _store;
    private readonly InterfaceRoot _root;

    public StoreDialogPresenter(StoreStandIn store, InterfaceRoot root, Func<string, string> term)
    {
        _store = store;
        _root = root;
        View = new StoreDialogView(term);
        _subscriptions.Add(View.BuyButton.OnButtonClicked.Subscribe(_ => store.Buy()));
        _subscriptions.Add(View.OkButton.OnButtonClicked.Subscribe(_ => store.Buy()));
        _subscriptions.Add(View.CancelButton.OnButtonClicked.Subscribe(_ => store.Cancel()));
        _subscriptions.Add(store.Showing.Subscribe(Present));
    }

    public StoreDialogView View { get; }

    /// <summary>True while the dialog is on screen; the back key cancels it then and reaches nothing else.</summary>
    public bool IsShowing => _store.Showing.Value is not null;

    /// <summary>The back key: cancels the purchase on screen. Returns whether there was one.</summary>
    public bool Back()
    {
        if (!IsShowing)
            return false;
        _store.Cancel();
        return true;
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        View.Parent?.Remove(View);
    }

    private void Present(StoreDialogRequest? request)
    {
        if (request is null)
        {
            View.Parent?.Remove(View);
            return;
        }
        View.Show(request.TitleTerm, request.Product.Metadata.LocalizedPriceString, request.AlreadyOwned);
        var top = _root.Layer(UiLayer.StandInDialogs);
        top.Remove(View);
        top.Add(View);
    }
}
