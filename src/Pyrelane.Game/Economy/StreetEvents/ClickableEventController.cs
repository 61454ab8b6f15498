using System.Numerics;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>Binds one spot's view to its event: the bubble pulses while it waits, a tap resolves it, and the pay shows.</summary>
public sealed class ClickableEventController(
    IClickableEventModelPool pool,
    IClickableEventsConfig config,
    IRandomProvider random,
    IFloatingTextSpawner floatingTexts,
    ICashExplosionEffects cashBursts,
    ICityVisualResourcesProvider cityVisuals,
    TweenRunner tweens,
    EngineLoop engine,
    IDisposer disposer)
{
    /// <summary>How far above the spot the amount appears.</summary>
    public const float K_floatingTextYOffset = 1.5f;

    /// <summary>How far the amount and the burst stand towards the camera, so the spot does not hide them.</summary>
    public const float K_floatingTextOffsetTowardsCamera = 5.0f;

    private ClickableEventView? _view;
    private Tween? _bubbleTween;

    public IClickableEventModel? Model { get; private set; }

    public void SetView(ClickableEventView view)
    {
        _view = view;
        var sprites = config.GetSettings(view.Type).Sprites;
        view.BubbleSprite = sprites[random.Next(sprites.Count)];
        view.BubbleButton.OnButtonClicked.Subscribe(_ => OnClick()).AddTo(disposer);
        var model = Model = pool.Register(view.Position, view.ResolvingDurationSeconds);
        model.State.Subscribe(state =>
        {
            if (state == ClickableEventState.Active)
                StartBubbleAnimation();
            else if (state == ClickableEventState.Inactive)
                OnDeactivated();
            view.BubbleButton.Interactable = state == ClickableEventState.Active;
            view.SetState(state);
        }).AddTo(disposer);
        model.OnCashRewarded.Subscribe(SpawnFloatingText).AddTo(disposer);
        disposer.OnDisposal(OnDeactivated);
    }

    /// <summary>A tap on the spot or its bubble; only a waiting event takes it.</summary>
    public void OnClick()
    {
        if (_view is not null && Model is { State.Value: ClickableEventState.Active } model)
            model.Resolve(_view.Type);
    }

    public void SpawnFloatingText(double amount)
    {
        var text = $"{cityVisuals.GetCurrentCashInlineSprite()} {NumberFormatter.MinifyFormat(amount)}";
        var camera = engine.Tree.MainCamera?.Owner.Position ?? Model!.Position;
        var position = MovePositionTowardsCamera(Model!.Position, camera, K_floatingTextOffsetTowardsCamera);
        cashBursts.Play(position);
        floatingTexts.Spawn(text, position, K_floatingTextYOffset);
    }

    /// <summary><paramref name="position"/> moved <paramref name="displacement"/> straight towards <paramref name="camera"/>.</summary>
    public static Vector3 MovePositionTowardsCamera(Vector3 position, Vector3 camera, float displacement)
    {
        var towards = camera - position;
        return towards.Length() < 0.00001f ? position : position + (Vector3.Normalize(towards) * displacement);
    }

    public void StartBubbleAnimation()
    {
        OnDeactivated();
        var bubble = _view!.Bubble;
        _bubbleTween = tweens.To(() => bubble.Scale, value => bubble.Scale = value, new Vector2(1.1f), 0.5f)
            .SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnDeactivated()
    {
        _bubbleTween?.Kill();
        _bubbleTween = null;
        if (_view is not null)
            _view.Bubble.Scale = Vector2.One;
    }
}
