namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The one busy indicator of the game, made when it is first shown.</summary>
public sealed class ActivityIndicatorService(Lazy<ActivityIndicatorView> view) : IActivityIndicator, ICloudSaveOverlayInputBlockerModifier
{
    public void Show() => view.Value.Visible = true;

    public void Hide()
    {
        if (view.IsValueCreated)
            view.Value.Visible = false;
    }

    public void Show(bool show)
    {
        if (show)
            Show();
        else
            Hide();
    }
}
