namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The offer's panel, which shows either the widget or the explainer.</summary>
public interface IVarnwickPerksPopupView
{
    IVarnwickPerksWidgetView WidgeView { get; }

    IVarnwickPerksExplainerView ExplainerView { get; }
}
