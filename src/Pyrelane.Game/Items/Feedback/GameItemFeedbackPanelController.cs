using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>Opens the feedback panel on top, a frame after it is asked for, and reports every close of it.</summary>
public sealed class GameItemFeedbackPanelController : PanelController<GameItemFeedbackPanelView>, IInitializable
{
    private readonly IGameItemFeedbackPanelModel _model;
    private readonly IDispatcher _dispatcher;
    private GameItemFeedbackPrefabVto? _prefab;

    public GameItemFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IGameItemFeedbackPanelModel model, IDispatcher dispatcher)
        : base(scope.Resolve<GameItemFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _dispatcher = dispatcher;
    }

    public void Initialize() =>
        _model.ShowFeedbackObservable
            .SelectMany(vto => _dispatcher.EveryUpdate.Take(1).Select(_ => vto))
            .Subscribe(Show)
            .AddTo(Disposer);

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
