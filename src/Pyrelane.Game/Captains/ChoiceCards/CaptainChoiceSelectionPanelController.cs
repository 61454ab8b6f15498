/*
 * Drives the choice-card selection panel from the model's selected rarity, which is the one switch
 * for opening and closing it. Initialize subscribes to that rarity: a present value builds the
 * list through Show, and an empty one closes the panel. When the view reports that it was closed,
 * the rarity is emptied, which comes back through the same subscription. Whatever belongs to one
 * showing is registered with a lifecycle that is reset on each change, while the subscriptions to
 * the rarity and to the view's closing last as long as the controller.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>
/// Lists the captains of the selected rarity, owned first, while a rarity is selected; closing it drops the rarity.
/// </summary>
public sealed class CaptainChoiceSelectionPanelController : PanelController<CaptainChoiceSelectionPanelView>, IInitializable
{
    private readonly ICaptainChoiceCardFeatureModel _model;
    private readonly ICaptainChoiceCardsConfig _settings;
    private readonly ICaptainsConfig _config;
    private readonly ICaptainModelPool _captains;
    private readonly CaptainChoiceSelectionCardController.Factory _cards;
    /// <summary>
    /// Owns one showing's subscriptions, section and cards. It is created under Disposer, so
    /// disposing the controller ends the current showing too.
    /// </summary>
    private readonly ICustomLifecycle _lifecycle;
    private readonly PanelViewPool<CaptainsSectionView> _sections = new(static () => new CaptainsSectionView(), static v => v);
    private readonly PanelViewPool<CaptainCardView> _cardViews = new(static () => new CaptainCardView(), static v => v);

    public CaptainChoiceSelectionPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICaptainChoiceCardFeatureModel model, ICaptainChoiceCardsConfig settings, ICaptainsConfig config, ICaptainModelPool captains,
        CaptainChoiceSelectionCardController.Factory cards)
        : base(scope.Resolve<CaptainChoiceSelectionPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _settings = settings;
        _config = config;
        _captains = captains;
        _cards = cards;
        _lifecycle = CustomLifecycle.Create(Disposer);
    }

    /// <summary>The cards listed now, for lessons and tests.</summary>
    public IReadOnlyList<CaptainCardView> Cards { get; private set; } = [];

    /// <summary>
    /// SkipWhile drops the empty values before the first selection, so Close is not called on a
    /// panel that was not opened yet. Later empty values pass through.
    /// </summary>
    public void Initialize() =>
        _model.SelectedRarity.SkipWhile(static r => !r.IsPresent).Subscribe(rarity =>
        {
            // Must come before Show: the old showing is ended first, and what Show registers next
            // belongs to the new one.
            _lifecycle.Reset();
            rarity.Apply(Show, () => Close(false));
        }).AddTo(Disposer);

    protected override void InitializeView() =>
        View.OnPanelClosed.Subscribe(_ => _model.SelectedRarity.Value = Optional.Empty<CaptainRarity>()).AddTo(Disposer);

    private void Show(CaptainRarity rarity)
    {
        var view = View;
        var localization = LocalizationService;
        view.CardImage.Sprite = Icons.Get(_settings.GetSettings(rarity).Icon);
        var item = _model.GetChoiceCardByRarity(rarity);
        // Rgba takes channels from 0 to 1, so each one is divided by 255: 255 becomes 1 and 51
        // becomes 0.2.
        var green = new Rgba(UiColor.Green.Red / 255f, UiColor.Green.Green / 255f, UiColor.Green.Blue / 255f, 1);
        // The language is combined in only as a trigger. Its value is dropped, but a switch of
        // language rebuilds both texts just as a new amount does.
        item.Amount.CombineLatest(localization.CurrentLanguageCode, static (amount, _) => amount).Subscribe(amount =>
        {
            view.InstructionHeaderText.Text = Header(rarity, localization);
            view.InstructionBodyText.Text = ParamLocalization.CaptainChoiceSelectionDescription(green, (int)Math.Floor(amount));
        }).AddTo(_lifecycle);
        var section = _sections.Spawn(_lifecycle);
        _ = new CaptainsSectionController(section, rarity, _config, localization, _lifecycle);
        view.AddSection(section);
        var cards = new List<CaptainCardView>();
        // True sorts above false, so owned captains lead, and the id settles ties. The order is
        // fixed when the list is built and does not follow later changes of ownership.
        foreach (var captain in _captains.Captains.Where(c => c.Rarity == rarity).OrderByDescending(static c => c.Owned.Value).ThenBy(static c => c.Id))
        {
            var card = _cardViews.Spawn(_lifecycle);
            // A pooled card may still show its previous captain, so it is reset before the new
            // controller binds to it.
            card.ResetView();
            _cards.Create(captain, card, _lifecycle);
            section.AddCard(card);
            cards.Add(card);
        }

        Cards = cards;
        // Empties the public list when the showing ends, so that it does not keep offering cards
        // that have gone back to the pool.
        _lifecycle.OnDisposal(() => Cards = []);
        view.ScrollArea.Offset = 0;
        Open();
        // Comes last because it lays the panel out and measures the height of the sections, so the
        // cards must already be in place.
        view.FitListToCards();
    }

    /// <exception cref="ArgumentOutOfRangeException">No such rarity.</exception>
    private static string Header(CaptainRarity rarity, ILocalizationService localization) => rarity switch
    {
        CaptainRarity.Common => localization.Translate("ChooseCommonCaptain"),
        CaptainRarity.Rare => localization.Translate("ChooseRareCaptain"),
        CaptainRarity.Epic or CaptainRarity.Legendary => rarity.GetLocalizedName(localization),
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "Unknown rarity"),
    };
}
