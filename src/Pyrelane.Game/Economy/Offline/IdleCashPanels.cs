/*
 * Runs the dialogs that offer, pay and double the cash earned during an absence. A signal from the
 * idle-cash model makes IdleCashPanelController fill and open its view; Continue then pays the
 * offer as it is, while the video callback either pays it twofold and passes the figures to the
 * gained panel, or drops a loss. The payment stays in the model, which ignores an offer already
 * settled. The unlock timer and text updates of one showing hang on a lifecycle that is reset at
 * each opening, whereas button handlers last as long as the controller.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Extensions;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The welcome back: what the city earned while away, how long against the longest time that earns, and the ways out.</summary>
public sealed class IdleCashPanelView : PanelView
{
    public IdleCashPanelView()
    {
        var cover = Kit.Dimmer();
        CashText = Kit.Text(string.Empty, TextLooks.Heading with { Size = 64, Align = Engine.Text.TextAlign.Center });
        CashText.Name = "IdleCash";
        DescriptionText = Kit.Paragraph(string.Empty);
        AvoidNegativeHint = Term(Kit.Caption(string.Empty), "Offline.AvoidHint");
        ProgressBar = Kit.Bar(0);
        HalfTimeText = Kit.Caption(string.Empty);
        MaxTimeText = Kit.Caption(string.Empty);
        MaximumIdleTimeText = Kit.Caption(string.Empty);
        VideoButton = new VideoButton(string.Empty);
        ContinueButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        TermButton(ContinueButton, "Offline.Continue");
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText, CashText, AvoidNegativeHint),
            ProgressBar,
            Kit.Row(Kit.Caption("0"), Kit.Spacer(), HalfTimeText, Kit.Spacer(), MaxTimeText),
            MaximumIdleTimeText,
            Kit.Row(ContinueButton, VideoButton));
        dialog.Name = "IdleCashDialog";
        Term(dialog.TitleLabel, "Offline.Title");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label CashText { get; }

    public Label DescriptionText { get; }

    /// <summary>
    /// Shown for a negative offer only; ShowCash switches it with each offer.
    /// </summary>
    public Label AvoidNegativeHint { get; }

    public Bar ProgressBar { get; }

    public Label HalfTimeText { get; }

    public Label MaxTimeText { get; }

    public Label MaximumIdleTimeText { get; }

    public VideoButton VideoButton { get; }

    public KitButton ContinueButton { get; }

    /// <summary>
    /// Ties the button's label to a term; a button without a label is left as it is.
    /// </summary>
    private void TermButton(KitButton button, string term)
    {
        if (button.Label is { } label)
            Term(label, term);
    }
}

/// <summary>After a doubled collect: the offer before and after the video.</summary>
public sealed class IdleCashGainedPanelView : PanelView
{
    /// <summary>
    /// The description and both amounts start empty, and ShowPanel writes them before it opens the
    /// panel.
    /// </summary>
    public IdleCashGainedPanelView()
    {
        var cover = Kit.Dimmer();
        DescriptionText = Kit.Paragraph(string.Empty);
        CashBeforeText = Kit.Text(string.Empty, TextLooks.Muted);
        CashAfterText = Kit.Text(string.Empty, TextLooks.Heading);
        Button = Kit.Button(string.Empty);
        if (Button.Label is { } label)
            Term(label, "Offline.Great");
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText, Kit.Row(CashBeforeText, Kit.Text("→", TextLooks.Heading), CashAfterText)), Button);
        dialog.Name = "IdleCashGainedDialog";
        Term(dialog.TitleLabel, "Offline.GainedTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label DescriptionText { get; }

    public Label CashBeforeText { get; }

    public Label CashAfterText { get; }

    public KitButton Button { get; }
}

/// <summary>Shows the panel of a doubled collect.</summary>
public interface IIdleCashGainedPanelController
{
    /// <summary>
    /// Expects the amount before doubling: the panel multiplies it by the multiplier itself, so an
    /// amount already doubled would be shown multiplied twice.
    /// </summary>
    void ShowPanel(IdleCashGainedData data);
}

/// <summary>The texts of income over time: terms in the current language, colour tags and short durations.</summary>
public static class IncomeTexts
{
    /// <summary>
    /// A term without a translation is shown as its own key, so callers never have to handle null.
    /// </summary>
    public static string Tr(this ILocalizationService localization, string term) => localization.GetTranslation(term) ?? term;

    /// <summary>
    /// Fills the placeholders by the rules of the current language's culture. If the translation is
    /// missing, the key is used as the format, and as the keys used here hold no placeholders, the
    /// values are left out.
    /// </summary>
    public static string Format(this ILocalizationService localization, string term, params object[] values) =>
        string.Format(localization.CurrentCulture, localization.Tr(term), values);

    /// <summary>
    /// Writes the colour as eight hex digits, two per channel: red 255, green 128, blue 0 gives
    /// "#FF8000FF". The last pair is fixed, so the colour's own alpha is ignored.
    /// </summary>
    public static string Tint(this string text, SKColor color) =>
        text.Colorize(string.Create(CultureInfo.InvariantCulture, $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}FF"));

    /// <summary>A duration of at most two parts, days down to seconds.</summary>
    public static string TwoUnits(double seconds) =>
        TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
}

/// <summary>
/// Opens the offer on each signal of the model. Continue shows after three seconds and pays the offer once; the video
/// doubles a gain or wipes out a loss, whatever its result, since a failed video is the network's fault.
/// </summary>
public sealed class IdleCashPanelController : PanelController<IdleCashPanelView>, IInitializable
{
    /// <summary>How long the offer stays on screen before it may be collected unchanged.</summary>
    public static readonly TimeSpan CloseDelay = TimeSpan.FromSeconds(3);

    private readonly IIdleCashModel _model;
    private readonly IIdleCashOfflineSecondsModel _seconds;
    private readonly IIdleCashGainedPanelController _gained;
    private readonly ICityVisualResourcesProvider _visuals;
    private readonly VideoButtonControllerFactory _videos;
    private readonly IScheduler _scheduler;
    /// <summary>
    /// Holds what belongs to a single showing: the unlock timer and the subscription to the offer.
    /// </summary>
    private readonly ICustomLifecycle _showing;
    /// <summary>
    /// The offer last written to the screen; OnAdWatched decides by it between doubling and
    /// dropping.
    /// </summary>
    private IdleCashCollectData? _latest;
    /// <summary>
    /// False from the start of a showing until CloseDelay has passed; HandleCloseButton does
    /// nothing until then.
    /// </summary>
    private bool _allowClosing;
    private bool _watchedAd;

    public IdleCashPanelController(
        IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
        IIdleCashModel model, IIdleCashOfflineSecondsModel seconds, IIdleCashGainedPanelController gained,
        ICityVisualResourcesProvider visuals, VideoButtonControllerFactory videos, IScheduler scheduler)
        : base(scope.Resolve<IdleCashPanelView>, openStrategy, dependencies)
    {
        _model = model;
        _seconds = seconds;
        _gained = gained;
        _visuals = visuals;
        _videos = videos;
        _scheduler = scheduler;
        _showing = CustomLifecycle.Create(Disposer);
    }

    /// <summary>
    /// The model replays its latest signal, so an offer announced before this subscription still
    /// opens the panel.
    /// </summary>
    public void Initialize() => _model.TriggerPanelOpen.Subscribe(_ => Show()).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.ContinueButton.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
        // The callback's argument is discarded, so each video outcome reported here leads to the
        // same handling.
        _videos.Create(RewardedVideoPlacement.DoubleIdleCash, View.VideoButton, _ => OnAdWatched(), Disposer);
        // Closing ends the timer and the offer subscription, so neither touches the view of a
        // closed panel.
        View.OnPanelClosed.Subscribe(_ => _showing.Reset()).AddTo(Disposer);
    }

    protected override void HandleCloseButton()
    {
        // Hiding the Continue button is not enough, since this override can be reached without it;
        // the flag holds back those calls too.
        if (!_allowClosing)
            return;
        _model.GiveIdleCash();
        CloseAndReport();
    }

    private void Show()
    {
        var view = View;
        // Must come before the new timer is set. If the panel were shown again two seconds after
        // the first time, the old timer would otherwise unlock Continue after one second instead
        // of three.
        _showing.Reset();
        _allowClosing = false;
        _watchedAd = false;
        view.ContinueButton.Visible = false;
        _scheduler.Schedule(CloseDelay, () =>
        {
            view.ContinueButton.Visible = true;
            _allowClosing = true;
        }).AddTo(_showing);
        // Stays subscribed while the panel is shown, because the model replaces the offer when the
        // longest earning time grows; amount, bar and durations then follow without reopening.
        _model.IdleCashCollectData.UpdateOnCurrentLanguage(LocalizationService).Subscribe(offer =>
        {
            if (offer is null)
                return;
            ShowCash(offer);
            ShowTime(offer);
        }).AddTo(_showing);
        Open();
    }

    /// <summary>
    /// Runs again for each offer of the same showing, so texts and hint visibility are set for gain
    /// and loss alike; otherwise the state of the previous offer would remain.
    /// </summary>
    private void ShowCash(IdleCashCollectData offer)
    {
        var gain = offer.IdleCash >= 0;
        View.DescriptionText.Text = gain
            ? LocalizationService.Tr("Offline.DescriptionPositive")
            : LocalizationService.Tr("Offline.DescriptionNegative").Tint(UiColor.Red);
        View.VideoButton.LabelText = gain ? LocalizationService.Format("CollectXCash", "2") : LocalizationService.Tr("Offline.Avoid");
        View.AvoidNegativeHint.Visible = !gain;
        _latest = offer;
        var amount = (gain ? "+" : string.Empty) + NumberFormatter.MinifyFormat(offer.IdleCash);
        View.CashText.Text = _visuals.GetCurrentCashInlineSprite() + " " + amount.Tint(offer.IdleCash > 0 ? UiColor.Green : UiColor.Red);
    }

    /// <summary>
    /// The longest time is read afresh for each offer. With 7200 seconds the labels stand for 3600
    /// and 7200, and 1800 seconds away give a progress of 0.25. The stored time is uncapped, so
    /// 10800 seconds give 1.5.
    /// </summary>
    private void ShowTime(IdleCashCollectData offer)
    {
        var max = _seconds.MaxIdleTimeSeconds.Value;
        View.HalfTimeText.Text = IncomeTexts.TwoUnits(max * 0.5);
        View.MaxTimeText.Text = IncomeTexts.TwoUnits(max);
        View.MaximumIdleTimeText.Text = LocalizationService.Format("Offline.MaximumIdleTime", IncomeTexts.TwoUnits(max));
        View.ProgressBar.Progress = (float)(offer.IdleTime / max);
    }

    private void OnAdWatched()
    {
        _watchedAd = true;
        // Only an amount above zero is worth doubling; zero, a loss or no offer at all goes on to
        // the reset below.
        if (_latest is { IdleCash: > 0 } offer)
        {
            _model.GiveCachedIdleCashWithMultiplier(2);
            // The multiplier must match the one paid above and the "2" on the video button: an
            // offer of 300 pays 600, and the gained panel shows 300 and 600.
            _gained.ShowPanel(new IdleCashGainedData(offer.IdleCash, 2));
            return;
        }

        // Marks the offer as settled and clears the stored time without touching the cash, which
        // is how a loss is avoided.
        _model.ResetIdleCash();
        CloseAndReport();
    }

    private void CloseAndReport()
    {
        // Read before Close, which may change it. Listeners hear of a closing only if the panel
        // was on screen, along with whether a video was watched in this showing.
        var wasVisible = View.Visible;
        Close(false);
        if (wasVisible)
            _model.InvokeIdleCashPanelClosed(_watchedAd);
    }
}

/// <summary>Shows the offer before and after doubling, over the idle-cash panel it replaces.</summary>
public sealed class IdleCashGainedPanelController(
    IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    ICityVisualResourcesProvider visuals)
    : PanelController<IdleCashGainedPanelView>(scope.Resolve<IdleCashGainedPanelView>, openStrategy, dependencies),
        IIdleCashGainedPanelController
{
    /// <summary>
    /// Created on the first ShowPanel, as a field initializer cannot read the inherited Disposer.
    /// </summary>
    private ICustomLifecycle? _showing;

    public void ShowPanel(IdleCashGainedData data)
    {
        _showing ??= CustomLifecycle.Create(Disposer);
        // Drops the language subscription of the previous showing, which would otherwise keep
        // writing its old multiplier into the description.
        _showing.Reset();
        var view = View;
        // Only the description follows a change of language while the panel is open; the amounts
        // are written once per showing.
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
            view.DescriptionText.Text = LocalizationService.Format("Offline.GainedDescription", data.Multiplier)).AddTo(_showing);
        var icon = visuals.GetCurrentCashInlineSprite() + " ";
        view.CashBeforeText.Text = icon + NumberFormatter.MinifyFormat(data.IdleCash);
        view.CashAfterText.Text = icon + NumberFormatter.MinifyFormat(data.IdleCash * data.Multiplier);
        Open();
    }

    protected override void InitializeView() => View.Button.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
}

/// <summary>The two idle-cash panels' views, made once for the game.</summary>
public sealed class IdleCashViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // These factories supply the views that both panel controllers resolve from their scope;
        // without them scope.Resolve has no binding from here to find.
        scope.BindPrefab(static () => new IdleCashPanelView());
        scope.BindPrefab(static () => new IdleCashGainedPanelView());
    }
}
