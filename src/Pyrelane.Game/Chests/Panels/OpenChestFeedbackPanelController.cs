using System.Globalization;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// Opens a held-back chest before its cards: the chest wiggles, its lid springs open with a sound, and after the burst
/// the cards follow; a tap goes straight to the cards. An opening without cards skips the chest and ends at once.
/// </summary>
public sealed class OpenChestFeedbackPanelController : PanelController<OpenChestFeedbackPanelView>, IInitializable
{
    /// <summary>When the lid springs open, and when the cards come, in seconds from the start.</summary>
    public const float SoundAt = 0.7f, CardPopupAt = 1.5f;

    private readonly IOpenChestFeedbackModel _feedback;
    private readonly IChestCardFeedbackModel _cards;
    private readonly IChestsConfig _chests;
    private readonly ICaptainChestData _data;
    private readonly TweenRunner _tweens;
    private readonly ISoundEffectService? _sounds;
    private readonly ICustomLifecycle _chest;
    private IReadOnlyList<CardsReceivedSnapshot> _snapshots = [];

    public OpenChestFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IOpenChestFeedbackModel feedback, IChestCardFeedbackModel cards, IChestsConfig chests, ICaptainChestData data, TweenRunner tweens)
        : base(scope.Resolve<OpenChestFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _feedback = feedback;
        _cards = cards;
        _chests = chests;
        _data = data;
        _tweens = tweens;
        _sounds = scope.TryResolve<ISoundEffectService>(out var sounds) ? sounds : null;
        _chest = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() => _feedback.OnShowFeedback.Subscribe(e => OpenFor(e.ChestId, e.Snapshots)).AddTo(Disposer);

    protected override void InitializeView()
    {
    }

    protected override void HandleCloseButton() => ShowCards();

    private void OpenFor(int chestId, IReadOnlyList<CardsReceivedSnapshot> snapshots)
    {
        _chest.Reset();
        _snapshots = snapshots;
        if (snapshots.Count == 0)
        {
            _cards.ShowCardFeedback(new CardsReceivedEvent(snapshots));
            return;
        }

        var settings = _chests.GetChestSettings(chestId);
        Open();
        var view = View;
        view.ChestNameText.Text = settings.LongName(LocalizationService);
        view.Chest.Sprite = ChestPicture.Get(settings.AnimationSkin, false);
        view.Frame.Color = settings.FlatBgColor;
        view.Frame.Gradient = Gradient.Between(settings.FrameTopColor, settings.FrameBottomColor);
        view.TotalAmountText.Text = "x" + _data.GetPartsInChest(chestId).ToString(CultureInfo.InvariantCulture);
        Guarantee(view.RareText, chestId, CaptainRarity.Rare);
        Guarantee(view.EpicText, chestId, CaptainRarity.Epic);
        view.Chest.Rotation = 0;
        var wiggle = _tweens.Sequence();
        foreach (var angle in new[] { 0.12f, -0.12f, 0.08f, -0.08f, 0 })
            wiggle.Append(_tweens.To(() => view.Chest.Rotation, r => view.Chest.Rotation = r, angle, SoundAt / 5));
        wiggle.InsertCallback(SoundAt, () =>
        {
            view.Chest.Sprite = ChestPicture.Get(settings.AnimationSkin, true);
            _sounds?.Play(SoundEffectId.CashGain);
        });
        wiggle.InsertCallback(CardPopupAt, ShowCards);
        wiggle.SetUnscaled();
        System.Reactive.Disposables.Disposable.Create(() => wiggle.Kill()).AddTo(_chest);
    }

    private void Guarantee(Label label, int chestId, CaptainRarity rarity)
    {
        var count = _data.GetRollConditions(chestId).Where(c => c.Rarity == rarity).Sum(static c => c.MinAmount);
        label.Visible = count > 0;
        label.Text = rarity.ToInlineSprite() + " " + count.ToString(LocalizationService.CurrentCulture);
    }

    /// <summary>Ends the chest at once and hands its cards on; a later burst of the same chest does nothing.</summary>
    private void ShowCards()
    {
        _chest.Reset();
        Close(true);
        _cards.ShowCardFeedback(new CardsReceivedEvent(_snapshots));
    }
}
