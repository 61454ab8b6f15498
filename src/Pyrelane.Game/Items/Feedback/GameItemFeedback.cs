/*
 * Shows granted rewards one after another on a single panel. The facade queues rewards and hands
 * each to the processor registered for its type; the gem processor turns it into a
 * GameItemFeedbackVto and sends it through the panel model. The controller hears that request,
 * opens the view on a later update and fills it. When the panel closes, the controller reports
 * completion through the model, which ends the processor's stream and lets the facade show the
 * next reward. Initialize must run before the first request, because the model's streams replay
 * nothing.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using SkiaSharp;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>A view shown inside the feedback panel, and what to do with it when the panel closes.</summary>
public sealed record GameItemFeedbackPrefabVto(Element Prefab, Action DespawnAction);

/// <summary>What one feedback panel shows.</summary>
public sealed record GameItemFeedbackVto(
    string Header, IconName? Image, GameItemFeedbackPrefabVto? PrefabVto, string ItemText, SKColor GlowColor);

/// <summary>Asks for a feedback panel and hears when the one on screen has closed.</summary>
public interface IGameItemFeedbackPanelModel
{
    IObservable<GameItemFeedbackVto> ShowFeedbackObservable { get; }

    /// <summary>
    /// The value does not say which feedback has ended, so a listener has to subscribe after its
    /// own request and take the first value.
    /// </summary>
    IObservable<Unit> OnFeedbackComplete { get; }

    void ShowFeedback(GameItemFeedbackVto vto);

    void CompleteFeedback();
}

/// <summary>Two plain streams without replay; any close of the panel counts as the completion of what waits for it.</summary>
public sealed class GameItemFeedbackPanelModel : IGameItemFeedbackPanelModel, IDisposable
{
    private readonly Subject<GameItemFeedbackVto> _show = new();
    private readonly Subject<Unit> _complete = new();

    public IObservable<GameItemFeedbackVto> ShowFeedbackObservable => _show;

    public IObservable<Unit> OnFeedbackComplete => _complete;

    public void ShowFeedback(GameItemFeedbackVto vto) => _show.OnNext(vto);

    public void CompleteFeedback() => _complete.OnNext(Unit.Default);

    public void Dispose()
    {
        _show.Dispose();
        _complete.Dispose();
    }
}

/// <summary>A granted reward, its picture on a glow.</summary>
public sealed class GameItemFeedbackPanelView : PanelView
{
    public GameItemFeedbackPanelView()
    {
        var cover = Kit.Dimmer();
        ItemImage = new Icon(Icons.Get(IconName.Gem)) { Name = "ItemImage", Anchors = Anchors.Center, Size = new(Sizes.LargeIcon + 60) };
        // A corner radius of 150 is half the side of 300, which makes the box a circle.
        Glow = new Box { Name = "Glow", Anchors = Anchors.Center, Size = new(300), CornerRadius = 150, HitTest = HitTest.None };
        var picture = new Element { Name = "Picture", Size = new(320), Fit = Fit.None };
        picture.Add(Glow, ItemImage);
        Attachment = new Element { Name = "Attachment", Fit = Fit.Both };
        Description = Kit.Heading(string.Empty);
        Description.Name = "ItemText";
        Description.Style = Description.Style with { Align = Engine.Text.TextAlign.Center };
        CollectButton = Kit.Button(string.Empty);
        CollectButton.Name = "Collect";
        var dialog = Kit.Dialog(string.Empty, Kit.Column(picture, Attachment, Description, CollectButton));
        dialog.Name = "RewardDialog";
        if (CollectButton.Label is { } label)
            Term(label, "Collect");
        Header = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label Header { get; }

    public Label Description { get; }

    public Icon ItemImage { get; }

    public Box Glow { get; }

    public Element Attachment { get; }

    public KitButton CollectButton { get; }
}

/// <summary>Opens the feedback panel on top, a frame after it is asked for, and reports every close of it.</summary>
public sealed class GameItemFeedbackPanelController : PanelController<GameItemFeedbackPanelView>, IInitializable
{
    private readonly IGameItemFeedbackPanelModel _model;
    private readonly IDispatcher _dispatcher;
    /// <summary>
    /// The attachment now on the panel, kept from Show until Finish so that its DespawnAction can
    /// run on close; null when the feedback has none.
    /// </summary>
    private GameItemFeedbackPrefabVto? _prefab;

    public GameItemFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IGameItemFeedbackPanelModel model, IDispatcher dispatcher)
        : base(scope.Resolve<GameItemFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _dispatcher = dispatcher;
    }

    /// <summary>
    /// Each request waits for one update of its own before Show runs. Finish can cause the next
    /// request while the panel is still closing, and the wait keeps that request from reopening the
    /// panel inside the same call.
    /// </summary>
    public void Initialize() =>
        _model.ShowFeedbackObservable
            .SelectMany(vto => _dispatcher.EveryUpdate.Take(1).Select(_ => vto))
            .Subscribe(Show)
            .AddTo(Disposer);

    protected override void InitializeView()
    {
        // The button only closes the panel. Completion hangs on OnPanelClosed instead, so closing
        // by another route also reaches Finish and the queue moves on.
        View.CollectButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        View.OnPanelClosed.Subscribe(_ => Finish()).AddTo(Disposer);
    }

    private void Show(GameItemFeedbackVto vto)
    {
        Open();
        View.Header.Text = vto.Header;
        View.Description.Text = vto.ItemText;
        // Alpha 150 of 255 makes the glow about 59% opaque, whatever alpha the given colour had.
        View.Glow.Color = vto.GlowColor.WithAlpha(150);
        // The view is reused, so the icon must be hidden when there is no image; otherwise the
        // sprite of an earlier reward would still show.
        View.ItemImage.Visible = vto.Image is not null;
        if (vto.Image is { } image)
            View.ItemImage.Sprite = Icons.Get(image);
        _prefab = vto.PrefabVto;
        View.Attachment.Clear();
        if (_prefab is { } prefab)
            View.Attachment.Add(prefab.Prefab);
    }

    private void Finish()
    {
        // The field is emptied before the action runs, so a second close cannot despawn the same
        // attachment again. CompleteFeedback comes last because it can lead straight to the next
        // reward's request.
        var prefab = _prefab;
        _prefab = null;
        prefab?.DespawnAction();
        _model.CompleteFeedback();
    }
}

/// <summary>Shows granted rewards one at a time, each through the visual processor of its kind.</summary>
public interface IGameItemVisualFeedbackProcessorFacade
{
    void Process(IRewardItem<GameItemType> item);

    void Process(IEnumerable<IRewardItem<GameItemType>> items);
}

/// <summary>Shows the feedback of one kind of reward; the first value of the stream it returns ends that feedback.</summary>
public interface IConcreteGameItemVisualRewardProcessor
{
    GameItemType GameItemType { get; }

    /// <summary>
    /// The stream must give at least one value: one that completes empty never clears the facade's
    /// _open, and the rewards behind it stay queued.
    /// </summary>
    IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem);
}

/// <summary>A queue of rewards waiting to be shown, and the one on screen; a city switch drops what still waits.</summary>
public sealed class GameItemVisualFeedbackProcessorFacade : IGameItemVisualFeedbackProcessorFacade
{
    private readonly Queue<IRewardItem<GameItemType>> _queue = new();
    private readonly Dictionary<GameItemType, IConcreteGameItemVisualRewardProcessor> _processors;
    /// <summary>
    /// Holds the subscription to the feedback on screen; it is reset once that feedback ends,
    /// before the next one starts.
    /// </summary>
    private readonly ICustomLifecycle _current;
    /// <summary>
    /// True from just before a processor is called until its stream gives a value; while it is set,
    /// new rewards only join the queue.
    /// </summary>
    private bool _open;

    public GameItemVisualFeedbackProcessorFacade(IEnumerable<IConcreteGameItemVisualRewardProcessor> processors, IDisposer disposer)
    {
        // Two processors for the same type make ToDictionary throw here, at construction.
        _processors = processors.ToDictionary(static p => p.GameItemType);
        _current = CustomLifecycle.Create(disposer);
    }

    public void Process(IRewardItem<GameItemType> item)
    {
        _queue.Enqueue(item);
        ShowNext();
    }

    /// <summary>
    /// The first item may be shown before the rest are queued. With three gem rewards and an idle
    /// panel, the first opens, two wait, and each close brings up the next.
    /// </summary>
    public void Process(IEnumerable<IRewardItem<GameItemType>> items)
    {
        foreach (var item in items)
            Process(item);
    }

    /// <summary>
    /// Starts queued rewards until one stays on screen or the queue is empty. Being called while a
    /// feedback is open is harmless, as the loop then does not run.
    /// </summary>
    private void ShowNext()
    {
        while (!_open && _queue.TryDequeue(out var item))
        {
            // The throw comes after the item has left the queue and before _open is set, so a
            // later call carries on with the items behind it.
            if (!_processors.TryGetValue(item.GameItemType, out var processor))
                throw new ArgumentOutOfRangeException(
                    nameof(item), item.GameItemType, $"No visual processor set up for type: {item.GameItemType}");
            _open = true;
            // These two flags tell apart a value that arrives inside Subscribe, when the
            // subscription is not yet assigned, from a later one. The early case only sets
            // doneAtOnce and lets the loop continue, so many instant feedbacks do not nest calls;
            // the later case frees the subscription and calls ShowNext itself.
            var waiting = false;
            var doneAtOnce = false;
            var subscription = processor.Process(item).Take(1).Subscribe(_ =>
            {
                _open = false;
                if (!waiting)
                {
                    doneAtOnce = true;
                    return;
                }

                _current.Reset();
                ShowNext();
            });
            // A feedback that finished inside its own call goes straight on with the queue.
            if (doneAtOnce)
            {
                subscription.Dispose();
                continue;
            }

            waiting = true;
            subscription.AddTo(_current);
        }
    }
}

/// <summary>Shows a gem reward on the feedback panel.</summary>
public sealed class GemsVisualRewardRewardProcessor(
    IGameItemFeedbackPanelModel panel, IGameItemsConfig config, IGameItemVisualResourcesProvider visuals,
    ILocalizationService localization) : IConcreteGameItemVisualRewardProcessor
{
    public GameItemType GameItemType => GameItemType.Gems;

    /// <summary>
    /// The amount picks the gem icon, and "Reward" stands in when the header has no translation.
    /// Returning the completion stream after the request works because the panel opens only on a
    /// later update, by which time the facade has subscribed. With no attachment, Finish has
    /// nothing to despawn.
    /// </summary>
    public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
    {
        panel.ShowFeedback(new GameItemFeedbackVto(
            localization.GetTranslation("Reward") ?? "Reward",
            config.GetGemSprite(rewardItem.Amount),
            null,
            visuals.GetRewardName(rewardItem),
            config.GetGlowColor(GameItemType.Gems)));
        return panel.OnFeedbackComplete;
    }
}
