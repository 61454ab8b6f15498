using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The resource bars' state of one city: how tall the band must be, and whether the income pop-up may show.</summary>
public interface IResourcesHudModel
{
    /// <summary>The band's height from the window's top edge: its own height and the top inset of a notch.</summary>
    float CalculateHeight(Insets safeInsets);

    IReadOnlyReactiveProperty<bool> CanShowIncome { get; }

    void EnableIncome(bool setEnabled);
}

/// <summary>Starts with the income pop-up allowed, afresh in every city.</summary>
public sealed class ResourcesHudModel(IDisposer disposer) : IResourcesHudModel
{
    private readonly ReactiveProperty<bool> _canShowIncome = new ReactiveProperty<bool>(true).AddTo(disposer);

    public IReadOnlyReactiveProperty<bool> CanShowIncome => _canShowIncome;

    public float CalculateHeight(Insets safeInsets) => ResourcesHudView.DefaultHeight + safeInsets.Top;

    public void EnableIncome(bool setEnabled) => _canShowIncome.Value = setEnabled;
}

/// <summary>
/// A figure that counts up to a higher value over a moment, so a payment is seen arriving, and drops at once to a
/// lower one, so a purchase never shows money the player no longer has.
/// </summary>
public sealed class CountingNumber(TweenRunner tweens, Action<double> show) : IDisposable
{
    public const float CountSeconds = 0.8f;

    private Tween? _count;

    /// <summary>The value on show, between the one shown before and <see cref="Target"/> while counting.</summary>
    public double Shown { get; private set; } = double.NaN;

    public double Target { get; private set; } = double.NaN;

    public void Set(double value)
    {
        _count?.Kill();
        _count = null;
        Target = value;
        if (double.IsNaN(Shown) || !(value > Shown) || !double.IsFinite(value))
        {
            Display(value);
            return;
        }

        var from = Shown;
        var progress = 0f;
        _count = tweens.To(() => progress, p =>
        {
            progress = p;
            Display(from + ((value - from) * p));
        }, 1, CountSeconds).SetEase(Ease.OutCubic).SetUnscaled();
    }

    public void Dispose() => _count?.Kill();

    private void Display(double value)
    {
        Shown = value;
        show(value);
    }
}

/// <summary>Binds the bars to the city's cash and the gems, and keeps the band clear of the notch.</summary>
public sealed class ResourcesHudController
{
    public ResourcesHudController(
        ResourcesHudView view,
        ResourcesHudDetailView detailView,
        IDisposer disposer,
        IResourcesHudModel model,
        ICashPersistence cash,
        IGemsPersistence gems,
        ICityVisualResourcesProvider cityVisuals,
        InterfaceRoot root,
        TweenRunner tweens,
        IDispatcher dispatcher)
    {
        view.ResetView();
        view.CashIcon = cityVisuals.GetCurrentCashSprite();
        detailView.ResetView();

        var cashFigure = new CountingNumber(tweens, v => view.CashAmount = NumberFormatter.MinifyFormat(v)).AddTo(disposer);
        cash.Cash.Subscribe(cashFigure.Set).AddTo(disposer);
        var gemsFigure = new CountingNumber(tweens, v => view.GemsAmount = NumberFormatter.MinifyFormat(v)).AddTo(disposer);
        gems.Gems.Subscribe(gemsFigure.Set).AddTo(disposer);
        Cash = cashFigure;

        dispatcher.EveryUpdate.Subscribe(_ =>
        {
            var height = model.CalculateHeight(root.SafeInsets);
            if (MathF.Abs(height - view.BandHeight) > 1e-3f)
                view.BandHeight = height;
        }).AddTo(disposer);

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
