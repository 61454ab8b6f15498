using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.StandIns.Ads;

/// <summary>
/// Puts the placeholder on the top layer, above every panel and outside the panel stack, while the stand-in shows an
/// ad, and refreshes its countdown every frame on unscaled time.
/// </summary>
public sealed class AdPlaceholderPresenter : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly MediationSdkStandIn _sdk;
    private readonly InterfaceRoot _root;
    private readonly FrameDriver _frames;

    public AdPlaceholderPresenter(MediationSdkStandIn sdk, InterfaceRoot root, FrameDriver frames)
    {
        _sdk = sdk;
        _root = root;
        _frames = frames;
        _subscriptions.Add(View.CloseEarlyButton.OnButtonClicked.Subscribe(_ => sdk.Close()));
        _subscriptions.Add(View.CollectButton.OnButtonClicked.Subscribe(_ => sdk.Close()));
        _subscriptions.Add(sdk.Showing.Subscribe(Present));
        _subscriptions.Add(frames.OnUpdate.Subscribe(_ => Refresh()));
    }

    public AdPlaceholderView View { get; } = new();

    /// <summary>True while the placeholder covers the game.</summary>
    public bool IsShowing => _sdk.Showing.Value is not null;

    /// <summary>
    /// The back key while the placeholder covers the game, which it never reaches: during the countdown it does nothing,
    /// as a full-screen ad ignores it; once the reward is earned it closes the placeholder as "Collect reward" does, the
    /// reward kept. Returns whether the placeholder was showing.
    /// </summary>
    public bool Back()
    {
        if (_sdk.Showing.Value is not { } shown)
            return false;
        if (shown.RewardEarned)
            _sdk.Close();
        return true;
    }

    public void Dispose()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        View.Parent?.Remove(View);
    }

    private void Present(ShownStandInAd? shown)
    {
        if (shown is null)
        {
            View.Parent?.Remove(View);
            return;
        }
        var top = _root.Layer(UiLayer.StandInDialogs);
        top.Remove(View);
        top.Add(View);
        Refresh();
    }

    private void Refresh()
    {
        if (_sdk.Showing.Value is { } shown)
            View.Show(shown.RewardAt - _frames.UnscaledScheduler.Now, _sdk.PlaceholderDuration, shown.RewardEarned);
    }
}
