using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>Whether an arrow points at a point of the city or at an element of the interface.</summary>
public enum ArrowSpace
{
    World = 0,
    UserInterface = 1,
}

public enum ArrowSize
{
    Large = 0,
    Medium = 1,
    Small = 2,
}

/// <summary>Where an arrow is drawn: its interface layer and its place among that layer's elements.</summary>
public readonly record struct ArrowSorting(UiLayer Layer, int Order);

/// <summary>
/// The animated pointer a tutorial step shows where the player should tap. Steps place it and hide it; its controller
/// turns that into placement, drawing and animation.
/// </summary>
public interface ITutorialArrowModel
{
    IReadOnlyReactiveProperty<bool> IsActive { get; }

    IReadOnlyReactiveProperty<bool> IsVisible { get; }

    /// <summary>Steps may hold the arrow's graphics back for a while; its placement and mask stay.</summary>
    IReactiveProperty<bool> ShowAnimation { get; }

    IObservable<Unit> OnPositionArrow { get; }

    IObservable<Unit> OnReParentArrow { get; }

    /// <summary>The point shown: world coordinates, or canvas units for an interface point.</summary>
    Vector3 Position { get; }

    /// <summary>The element pointed at by <see cref="ShowAtUserInterface"/>.</summary>
    Element? Parent { get; }

    ArrowSpace Space { get; }

    ArrowSize Size { get; }

    ArrowSorting? Sorting { get; }

    /// <summary>A blocking arrow sets the tutorial blocker aside and lets touches through only where it points.</summary>
    bool Blocking { get; }

    void ShowAt(Vector3 position, ArrowSpace space, ArrowSize size, ArrowSorting? sorting = null);

    void ShowAtUserInterface(Element parent, ArrowSize size, ArrowSorting? sorting = null);

    void HideArrows();
}

/// <summary>The one arrow of the blocking tutorials.</summary>
public interface ISerialTutorialArrowModel : ITutorialArrowModel;

/// <summary>An arrow a non-blocking tutorial's step makes for itself.</summary>
public interface IParallelTutorialArrowModel : ITutorialArrowModel, IDisposable;

/// <summary>The state both kinds of arrow share: the last placement asked for, and whether to show it.</summary>
public abstract class AbstractTutorialArrowModel : ITutorialArrowModel
{
    /// <summary>World arrows are drawn over the city's markers, under the HUD and the panels.</summary>
    public static readonly ArrowSorting WorldSorting = new(UiLayer.WorldUi, 999);

    private readonly ReactiveProperty<bool> _isActive = new(false);
    private readonly ReactiveProperty<bool> _isVisible = new(true);
    private readonly Subject<Unit> _onPositionArrow = new();
    private readonly Subject<Unit> _onReParentArrow = new();

    protected AbstractTutorialArrowModel(bool blocking) => Blocking = blocking;

    public IReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public IReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public IReactiveProperty<bool> ShowAnimation { get; } = new ReactiveProperty<bool>(true);

    public IObservable<Unit> OnPositionArrow => _onPositionArrow;

    public IObservable<Unit> OnReParentArrow => _onReParentArrow;

    public Vector3 Position { get; private set; }

    public Element? Parent { get; private set; }

    public ArrowSpace Space { get; private set; }

    public ArrowSize Size { get; private set; }

    public ArrowSorting? Sorting { get; private set; }

    public bool Blocking { get; }

    public void ShowAt(Vector3 position, ArrowSpace space, ArrowSize size, ArrowSorting? sorting = null)
    {
        Position = position;
        Space = space;
        Size = size;
        Sorting = space == ArrowSpace.World ? WorldSorting : sorting;
        _isActive.Value = true;
        _onPositionArrow.OnNext(Unit.Default);
    }

    public void ShowAtUserInterface(Element parent, ArrowSize size, ArrowSorting? sorting = null)
    {
        Parent = parent;
        Space = ArrowSpace.UserInterface;
        Size = size;
        Sorting = sorting;
        _isActive.Value = true;
        _onReParentArrow.OnNext(Unit.Default);
    }

    public void HideArrows() => _isActive.Value = false;

    public void SetVisible(bool visible) => _isVisible.Value = visible;
}

/// <inheritdoc cref="ISerialTutorialArrowModel"/>
public sealed class SerialTutorialArrowModel() : AbstractTutorialArrowModel(blocking: true), ISerialTutorialArrowModel;

/// <summary>
/// A non-blocking tutorial's arrow. It never touches the tutorial blocker, and it hides while a blocking tutorial
/// holds the game.
/// </summary>
public sealed class ParallelTutorialArrowModel : AbstractTutorialArrowModel, IParallelTutorialArrowModel
{
    private IDisposable? _enabledSubscription;

    public ParallelTutorialArrowModel(ITutorialStateModel tutorialStateModel, IDisposer disposer)
        : base(blocking: false)
    {
        _enabledSubscription = tutorialStateModel.IsSerialTutorialActive.Subscribe(serial => SetVisible(!serial));
        this.AddTo(disposer);
    }

    public void Dispose()
    {
        _enabledSubscription?.Dispose();
        _enabledSubscription = null;
    }

    /// <summary>Makes a parallel arrow owned by the given scope.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, ParallelTutorialArrowModel>(scope);
}

/// <summary>The arrow's animation and its scale per size.</summary>
public interface ITutorialArrowConfig
{
    /// <summary>Seconds of each tilt, and of the dot's fade.</summary>
    float MoveSlowDuration { get; }

    /// <summary>Seconds of the dot's appearance.</summary>
    float MoveFastDuration { get; }

    float DotFirstClickScale { get; }

    float DotFadeOutScale { get; }

    /// <summary>The arrow's tilt in degrees, clockwise.</summary>
    float EulerAngleEndValueZ { get; }

    Ease Ease { get; }

    /// <summary>The scale of the arrow for a size; (1, 1) for a size not configured.</summary>
    Vector2 GetArrowScale(ArrowSize sizeType);
}

/// <summary>The arrow as the game ships it: a quick tap and a slow spread of the dot.</summary>
public sealed record TutorialArrowConfig(
    IReadOnlyDictionary<ArrowSize, Vector2> ArrowSizes,
    float MoveSlowDuration = 0.45f,
    float MoveFastDuration = 0.2f,
    float DotFirstClickScale = 1f,
    float DotFadeOutScale = 1.7f,
    float EulerAngleEndValueZ = -18f,
    Ease Ease = Ease.OutQuad) : ITutorialArrowConfig
{
    public static TutorialArrowConfig Shipped { get; } = new(new Dictionary<ArrowSize, Vector2>
    {
        [ArrowSize.Large] = new(1.35f),
        [ArrowSize.Medium] = new(1.1f),
        [ArrowSize.Small] = new(0.85f),
    });

    public Vector2 GetArrowScale(ArrowSize sizeType) => ArrowSizes.TryGetValue(sizeType, out var scale) ? scale : Vector2.One;
}
