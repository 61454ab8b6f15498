using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>
/// Opens the feedback panel on top, a frame after it is asked for, and reports every close of it. While a question
/// stands open (gems about to be spent) the feedback waits until it is answered, and then takes no press for a moment,
/// so the clicks that answered the question never collect it.
/// </summary>
public sealed class GameItemFeedbackPanelController : PanelController<GameItemFeedbackPanelView>, IInitializable
{
    private readonly IGameItemFeedbackPanelModel _model;
    private readonly IDispatcher _dispatcher;
    private readonly IOpenedPanelProvider _panels;
    private GameItemFeedbackPrefabVto? _prefab;

    public GameItemFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IGameItemFeedbackPanelModel model, IDispatcher dispatcher, IOpenedPanelProvider panels)
        : base(scope.Resolve<GameItemFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _dispatcher = dispatcher;
        _panels = panels;
    }

    public void Initialize() =>
        _model.ShowFeedbackObservable
            .Select(WhenNoQuestion)
            .Concat()
            .Subscribe(e =>
            {
                Show(e.Vto);
                if (e.Waited)
                    ReactiveButton.HoldWithin(View);
            })
            .AddTo(Disposer);

    private bool QuestionOpen => _panels.OpenPanels.Any(static panel => panel is IQuestionPanelView);

    // The first frame on which no question is open, from the next one on; in order, one feedback after another.
    private IObservable<(GameItemFeedbackVto Vto, bool Waited)> WhenNoQuestion(GameItemFeedbackVto vto) => Observable.Defer(() =>
    {
        var waited = false;
        return _dispatcher.EveryUpdate
            .Where(_ =>
            {
                if (!QuestionOpen)
                    return true;
                waited = true;
                return false;
            })
            .Take(1)
            .Select(_ => (vto, waited));
    });

    protected override void InitializeView()
    {
        View.CollectButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);
        View.OnPanelClosed.Subscribe(_ => Finish()).AddTo(Disposer);
    }

    private void Show(GameItemFeedbackVto vto)
    {
        Open();
        View.Header.Text = vto.Header;
        View.Description.Text = vto.ItemText;
        View.Glow.Color = vto.GlowColor.WithAlpha(150);
        View.ItemImage.Visible = vto.Image is not null;
        if (vto.Image is { } image)
            View.ItemImage.Sprite = Icons.Get(image);
        _prefab = vto.PrefabVto;
        View.Attachment.Clear();
        View.OnGlow.Clear();
        if (_prefab is { } prefab)
            (vto.Image is null ? View.OnGlow : View.Attachment).Add(prefab.Prefab);
    }

    private void Finish()
    {
        var prefab = _prefab;
        _prefab = null;
        prefab?.DespawnAction();
        _model.CompleteFeedback();
    }
}
