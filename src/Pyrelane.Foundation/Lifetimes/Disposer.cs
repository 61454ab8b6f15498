using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>
/// The owner of one scope: everything the scope's objects register here is disposed, in registration order, when the
/// scope is torn down. An item that throws while being disposed is logged and the rest are disposed all the same.
/// </summary>
public sealed class Disposer : IDisposer, IDisposable
{
    private readonly DisposableList _items;

    public Disposer(IMVPLogger logger, DisposerType type, string optionalIdentifier = "")
    {
        ArgumentNullException.ThrowIfNull(logger);
        Type = type;
        Identifier = optionalIdentifier;
        _items = new DisposableList(e => logger.Log(
            LogLevel.Error, $"[Disposer] {Describe()}: an item failed while being disposed", e, e.StackTrace));
    }

    public DisposerType Type { get; }

    /// <summary>Empty for a scene scope, the installer's name for a child scope.</summary>
    public string Identifier { get; }

    public bool IsDisposed => _items.IsDisposed;

    /// <summary>How many items are held right now.</summary>
    public int Count => _items.Count;

    public void Add(IDisposable item) => _items.Add(item);

    public bool Release(IDisposable item) => _items.Release(item);

    public void Dispose() => _items.Dispose();

    public override string ToString() => $"Disposer {Describe()}";

    private string Describe() => Identifier.Length == 0 ? Type.ToString() : $"{Type} {Identifier}";
}
