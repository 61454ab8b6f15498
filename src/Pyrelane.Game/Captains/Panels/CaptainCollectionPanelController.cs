using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>
/// Builds the collection once per city when the view is first made: every captain by ascending id, each in its
/// rarity's section, the sections in the order their rarities first come, under the row of choice cards. Cards stay bound to the live captains.
/// The shop's button opens the shop at its chests; a city without a shop hides it.
/// </summary>
public sealed class CaptainCollectionPanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    ICaptainModelPool captains, ICaptainsConfig config, CaptainCollectionCardController.Factory cards,
    CaptainChoiceCardsSectionController.Factory choiceCards)
    : PanelController<CaptainCollectionPanelView>(scope.Resolve<CaptainCollectionPanelView>, panelOpenStrategy, dependenciesProvider)
{
    private readonly Dictionary<CaptainRarity, CaptainsSectionView> _sections = [];
    private readonly List<CaptainCardView> _cards = [];

    /// <summary>The cards shown, by captain id, for lessons and tests.</summary>
    public IReadOnlyList<CaptainCardView> Cards => _cards;

    protected override void InitializeView()
    {
        var view = View;
        choiceCards.Create(view.ChoiceCardsSection, Disposer);
        if (scope.TryResolve<IShopModel<ShopPanelView>>(out var shop))
            view.ShopButton.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Chests)).AddTo(Disposer);
        else
            view.ShopButton.Visible = false;
        foreach (var captain in captains.Captains.OrderBy(static c => c.Id))
        {
            var card = new CaptainCardView { Name = "CaptainCard" + captain.Id };
            cards.Create(captain, card, Disposer);
            _cards.Add(card);
            if (!_sections.TryGetValue(captain.Rarity, out var section))
            {
                section = new CaptainsSectionView();
                _ = new CaptainsSectionController(section, captain.Rarity, config, LocalizationService, Disposer);
                _sections[captain.Rarity] = section;
                view.AddSection(section);
            }

            section.AddCard(card);
        }

        Disposer.OnDisposal(() =>
        {
            foreach (var section in _sections.Values)
                section.Parent = null;
            _sections.Clear();
            _cards.Clear();
        });
    }
}
