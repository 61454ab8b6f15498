using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Shop.Confirmation;

/// <summary>
/// Opens over the open panels for every request and settles it: the confirm button resolves it and closes the panel,
/// any other close rejects it. The button can be pressed only while the package can be bought; a press before says
/// that gems are lacking, and the panel stays. The button takes no press in the first moment after the panel opens.
/// </summary>
public sealed class GenericPurchaseConfirmationController : PanelController<GenericPurchaseConfirmationView>, IInitializable
{
    private readonly IGenericPurchaseConfirmationModel _model;
    private readonly ITextBannerService _banner;
    private readonly ICustomLifecycle _packageLifecycle;
    private IResolver<Unit, Unit>? _confirmationResolver;

    public GenericPurchaseConfirmationController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IGenericPurchaseConfirmationModel model, ITextBannerService banner)
        : base(scope.Resolve<GenericPurchaseConfirmationView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _banner = banner;
        _packageLifecycle = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() =>
        _model.RequestConfirmationObservable.Subscribe(resolver =>
        {
            _confirmationResolver = resolver;
            Open();
            // It opens where the player was just clicking: a second click of the same burst must not confirm.
            View.ConfirmButton.Hold();
        }).AddTo(Disposer);

    protected override void InitializeView()
    {
        var view = View;
        _model.CurrentConfirmationDto.Subscribe(dto => dto.IfPresent(SetUp)).AddTo(Disposer);
        view.ConfirmButton.OnButtonClicked.Subscribe(_ =>
        {
            // Off the stack first: what the purchase opens (a chest's cards) stands over the panels below, and closing
            // this one after it would close those too. The buyer's feedback still shows inside this call.
            Close(false);
            _confirmationResolver?.Resolve(Unit.Default);
        }).AddTo(Disposer);
        view.ConfirmButton.OnButtonClickedNonInteractable
            .Subscribe(_ => _banner.ShowBanner(() => ParamLocalization.NotEnoughX(LocalizationService.Translate("ShopSectionGemsTitle"))))
            .AddTo(Disposer);
        // A promise keeps its first settlement, so after a confirmation this does nothing.
        view.OnPanelClosed.Subscribe(_ => _confirmationResolver?.Reject(Unit.Default)).AddTo(Disposer);
    }

    private void SetUp(GenericPurchaseConfirmationDto dto)
    {
        _packageLifecycle.Reset();
        var view = View;
        dto.CanPurchase.Subscribe(can => view.ConfirmButton.Interactable = can).AddTo(_packageLifecycle);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            // A free package spends nothing, so its title does not speak of gems.
            view.Dialog.TitleLabel.Text = LocalizationService.Translate(dto.Cost > 0 ? "Shop.Confirmation.Title" : "Shop.Confirmation.FreeTitle");
            view.ConfirmButtonText = dto.Cost > 0
                ? InLineSprite.Get(InlineSpriteTag.Gem, 0) + " " + dto.Cost.ToString("N0", LocalizationService.CurrentCulture)
                : LocalizationService.Translate("Free");
        }).AddTo(_packageLifecycle);
        view.DescriptionText = dto.DescriptionText;
        view.Image = dto.Image;
    }
}
