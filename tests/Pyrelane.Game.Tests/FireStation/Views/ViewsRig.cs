/*
 * Gives the view tests their hand-driven surroundings: a built station with its view, an item and
 * a clock. ViewsRig builds the scene and station in its constructor and offers factories that
 * share its configs and logger, while whatever a test ties to its Disposer ends with the rig.
 * FakeItem stands for an item, its level model and its upgrade model at once, so setting one
 * property is seen through all three interfaces. ManualScaledTime stands still between calls of
 * Tick.
 */
using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Tests.FireStation.Views;

/// <summary>One fully furnished station built in a scene of its own, with its views, for the view tests.</summary>
public sealed class ViewsRig : IDisposable
{
    /// <summary>
    /// Logger is set by its initializer, which runs before this body, so the scene can take it. The
    /// scene must be active and the layout built before the view, which is made from that layout.
    /// </summary>
    public ViewsRig(bool medical = true)
    {
        Tree = new SceneTree(Logger);
        Tree.SetActiveScene(Tree.AddScene(0, "Level"));
        Layout = new StationBuilder(Tree).Build(StationContent.FullyFurnished(1, medical), FloorPlans.Classic, Vector3.Zero);
        View = new FireStationView(Layout);
    }

    public RecordingLogger Logger { get; } = new();

    public SceneTree Tree { get; }

    public StationLayout Layout { get; }

    public FireStationView View { get; }

    /// <summary>
    /// Made on first read, because a property initializer could not refer to Logger. Disposing a
    /// rig that never used it makes one and disposes it at once.
    /// </summary>
    public Disposer Disposer => _disposer ??= new Disposer(Logger, DisposerType.Level, "views");

    private Disposer? _disposer;

    public StationViewsConfig ViewsConfig { get; } = new();

    public BlinkingEffectConfig BlinkingConfig { get; } = new();

    /// <summary>
    /// Each read gives a new factory, but all of them hold the same BlinkingConfig instance.
    /// </summary>
    public SelectedBlinkingEffectController.Factory Blinking => new(BlinkingConfig);

    public VisualProgressionController.Factory Progression => new(ViewsConfig, Logger);

    public void Dispose() => Disposer.Dispose();
}

/// <summary>An item whose level, requirements and selection a test sets by hand.</summary>
public sealed class FakeItem : IUpgradeableItem, ILevelModel, IItemUpgradeModel
{
    private readonly ReactiveProperty<bool> _unlocked = new(false);

    public FakeItem(AreaType area, int itemId, int itemType = 1)
    {
        AreaId = new AreaId(1, area);
        ItemId = itemId;
        ItemType = itemType;
        // Keeps the lock in step with the level both ways: level 3 unlocks, and setting 0 again
        // locks. LevelValue already exists here, since initializers run before the constructor
        // body.
        LevelValue.Subscribe(level => _unlocked.Value = level > 0);
    }

    public ReactiveProperty<int> LevelValue { get; } = new(0);

    public ReactiveProperty<bool> Selected { get; } = new(false);

    public ReactiveProperty<bool> Requirements { get; } = new(true);

    public ReactiveProperty<bool> AreaLevelReached { get; } = new(true);

    public AreaId AreaId { get; }

    public int ItemId { get; }

    public int ItemType { get; }

    /// <summary>
    /// The item is its own level model and upgrade model, so no second object has to be kept in
    /// step.
    /// </summary>
    public ILevelModel LevelModel => this;

    public IItemUpgradeModel UpgradeModel => this;

    public IReadOnlyReactiveProperty<bool> IsUpgradeSelected => Selected;

    public bool IsPremium => false;

    public IReadOnlyReactiveProperty<int> Level => LevelValue;

    public IReadOnlyReactiveProperty<bool> Unlocked => _unlocked;

    /// <summary>
    /// Members that throw mark what the views under test are not expected to read; code that starts
    /// reading one fails loudly instead of getting a made-up value.
    /// </summary>
    public IReadOnlyReactiveProperty<bool> IsMaxLevel => throw new NotSupportedException();

    public int MaxLevel => 10;

    public IReadOnlyReactiveProperty<double> Cost => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> HasEnoughCurrency => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> CanUpgrade => throw new NotSupportedException();

    public int AreaLevelRequirement => 1;

    public IReadOnlyReactiveProperty<bool> AreaLevelRequirementReached => AreaLevelReached;

    public IReadOnlyReactiveProperty<bool> PreviousRequiredItemUnlocked => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> AllUnlockRequirementsReached => Requirements;

    public CurrencyType PurchaseCurrency => CurrencyType.Cash;

    public IOptional<int> PreviousRequiredItemId => Optional.Empty<int>();

    public IEnumerable<IStatBooster> GetStatBoosters() => [];

    /// <summary>
    /// MaxLevel is not enforced: at level 10 this goes on to 11, and SetLevel takes any number.
    /// </summary>
    public void LevelUp() => LevelValue.Value++;

    public void SetLevel(int level) => LevelValue.Value = level;

    public void Upgrade() => LevelUp();
}

/// <summary>Game time that moves only when a test ticks it.</summary>
public sealed class ManualScaledTime : IScaledTimeProvider
{
    private readonly Subject<Unit> _update = new();

    public EngineTimeType TimeType => EngineTimeType.ScaledTime;

    public float DeltaTime { get; private set; }

    public float Time { get; private set; }

    public IObservable<Unit> OnUpdate => _update;

    /// <summary>
    /// Both values are set before subscribers are told, so a handler reads the new frame. Two calls
    /// of Tick(0.5f) leave DeltaTime at 0.5 and Time at 1.
    /// </summary>
    public void Tick(float seconds)
    {
        DeltaTime = seconds;
        Time += seconds;
        _update.OnNext(Unit.Default);
    }
}
