using System.Reactive;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Cheats;

/// <summary>The developer console of debug builds: the containers it shows and whether it is open.</summary>
public interface ICheatConsole
{
    IReadOnlyReactiveProperty<bool> IsOpen { get; }

    /// <summary>The shown containers, in the order they were added.</summary>
    IReadOnlyList<AbstractCheatContainer> Containers { get; }

    /// <summary>Fires after a container was added or removed.</summary>
    IObservable<Unit> ContainersChanged { get; }

    void AddCheats(AbstractCheatContainer container);

    void RemoveCheats(AbstractCheatContainer container);

    /// <summary>The options of a shown container, in console order.</summary>
    IReadOnlyList<CheatOption> OptionsOf(AbstractCheatContainer container);

    /// <summary>Opens a closed console and closes an open one; the F1 key's action.</summary>
    void Toggle();

    void Close();
}

/// <inheritdoc cref="ICheatConsole"/>
public sealed class CheatConsole(IMVPLogger logger) : ICheatConsole, IDisposable
{
    private readonly ReactiveProperty<bool> _isOpen = new(false);
    private readonly Subject<Unit> _changed = new();
    private readonly List<AbstractCheatContainer> _containers = [];
    private readonly Dictionary<AbstractCheatContainer, IReadOnlyList<CheatOption>> _options = [];

    public IReadOnlyReactiveProperty<bool> IsOpen => _isOpen;

    public IReadOnlyList<AbstractCheatContainer> Containers => _containers;

    public IObservable<Unit> ContainersChanged => _changed;

    public void AddCheats(AbstractCheatContainer container)
    {
        if (_options.ContainsKey(container))
            return;
        _options[container] = CheatOption.Of(container, logger);
        _containers.Add(container);
        _changed.OnNext(Unit.Default);
    }

    public void RemoveCheats(AbstractCheatContainer container)
    {
        if (!_options.Remove(container))
            return;
        _containers.Remove(container);
        _changed.OnNext(Unit.Default);
    }

    public IReadOnlyList<CheatOption> OptionsOf(AbstractCheatContainer container) =>
        _options.TryGetValue(container, out var options) ? options : [];

    public void Toggle() => _isOpen.Value = !_isOpen.Value;

    public void Close() => _isOpen.Value = false;

    public void Dispose()
    {
        _isOpen.Dispose();
        _changed.Dispose();
    }
}
