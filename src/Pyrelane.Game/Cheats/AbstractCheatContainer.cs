using System.ComponentModel;
using System.Runtime.CompilerServices;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// The base of every group of console options. Its public properties and parameterless operations become options; it
/// joins the console once its scope is built and leaves it when the scope ends.
/// </summary>
public abstract class AbstractCheatContainer(IDisposer disposer) : INotifyPropertyChanged, IInitializable
{
    private readonly IDisposer _disposer = disposer;
    private readonly Lock _handlersLock = new();
    private PropertyChangedEventHandler? _propertyChanged;
    private ICheatConsole? _console;

    /// <summary>Handlers that learn which option's value changed; they may be added from any thread.</summary>
    public event PropertyChangedEventHandler? PropertyChanged
    {
        add
        {
            lock (_handlersLock)
                _propertyChanged += value;
        }
        remove
        {
            lock (_handlersLock)
                _propertyChanged -= value;
        }
    }

    /// <summary>The console, given by the scope; absent outside debug builds.</summary>
    [Inject(Optional = true)]
    public void SetConsole(ICheatConsole console) => _console = console;

    public void Initialize()
    {
        _console?.AddCheats(this);
        _disposer.OnDisposal(RemoveCheats);
    }

    /// <summary>Tells the console to read <paramref name="propertyName"/> again.</summary>
    protected void OnPropertyChanged([CallerMemberName] string? propertyName = null)
    {
        PropertyChangedEventHandler? handlers;
        lock (_handlersLock)
            handlers = _propertyChanged;
        handlers?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    // The console may be gone before the scope ends; then there is nothing to take out.
    private void RemoveCheats() => _console?.RemoveCheats(this);
}
