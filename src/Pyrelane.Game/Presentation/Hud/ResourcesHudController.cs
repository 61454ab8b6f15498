using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// Binds the bars to the city's cash and the gems, keeps the band clear of the notch, and tells the world's cards how
/// far down the strip reaches.
/// </summary>
public sealed class ResourcesHudController
{
    public ResourcesHudController(
        HudView hud,
        ResourcesHudView view,
        ResourcesHudDetailView detailView,
        IDisposer disposer,
        IResourcesHudModel model,
        ICashPersistence cash,
        IGemsPersistence gems,
        ICityVisualResourcesProvider cityVisuals,
        InterfaceRoot root,
        TweenRunner tweens,
        IDispatcher dispatcher,
        Localization.ILocalizationService? localization = null)
    {
        view.ResetView();
        view.CashIcon = cityVisuals.GetCurrentCashSprite();
        detailView.ResetView();

        var cashFigure = new CountingNumber(tweens, v => view.CashAmount = NumberFormatter.MinifyFormat(v)).AddTo(disposer);
        cash.Cash.Subscribe(cashFigure.Set).AddTo(disposer);
        var gemsFigure = new CountingNumber(tweens, v => view.GemsAmount = NumberFormatter.MinifyFormat(v)).AddTo(disposer);
        gems.Gems.Subscribe(gemsFigure.Set).AddTo(disposer);
        Cash = cashFigure;
        // A new language writes the figures in its own decimal mark at once, not only at their next change.
        localization?.CurrentLanguageCode.SkipLatestValueOnSubscribe().Subscribe(_ =>
        {
            cashFigure.Redraw();
            gemsFigure.Redraw();
        }).AddTo(disposer);

        dispatcher.EveryUpdate.Subscribe(_ =>
        {
            var height = model.CalculateHeight(root.SafeInsets);
            if (MathF.Abs(height - view.BandHeight) > 1e-3f)
                view.BandHeight = height;
            // The counters and their profit line may reach below the band, and a row may stand across the top under
            // it: world cards keep clear of all of them.
            root.HudTopClearance = view.IsShown ? MathF.Max(MathF.Max(view.BandHeight, view.Counters.CanvasBounds.Bottom), hud.TopRowBottom) : 0;
        }).AddTo(disposer);
        disposer.OnDisposal(() => root.HudTopClearance = 0);

        var fading = CustomLifecycle.Create(disposer);
        model.CanShowIncome.Subscribe(canShow =>
        {
            if (canShow)
                return;
            fading.Reset();
            detailView.ForceIncomeFadeOut(tweens).AddTo(fading);
        }).AddTo(disposer);
    }

    /// <summary>The cash figure on show, counting up after a payment.</summary>
    public CountingNumber Cash { get; }
}
