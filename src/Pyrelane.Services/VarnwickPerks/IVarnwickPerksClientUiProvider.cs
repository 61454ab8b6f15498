namespace Pyrelane.Services.VarnwickPerks;

/// <summary>What the offer needs of the game's interface.</summary>
public interface IVarnwickPerksClientUiProvider
{
    /// <summary>Places a bubble in the HUD.</summary>
    IVarnwickPerksHudBubbleView CreateBubble();

    void DestroyBubble(IVarnwickPerksHudBubbleView view);

    IVarnwickPerksPopupView OpenPopup();

    void ClosePopup(IVarnwickPerksPopupView view);

    void ShowNoInternetToast();
}
