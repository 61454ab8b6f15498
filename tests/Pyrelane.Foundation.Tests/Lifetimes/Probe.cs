namespace Pyrelane.Foundation.Tests.Lifetimes;

/// <summary>A disposable that records, in a shared log, when it was disposed.</summary>
internal sealed class Probe(string name, List<string>? log = null, Exception? fails = null) : IDisposable
{
    public int Disposals { get; private set; }

    public void Dispose()
    {
        Disposals++;
        log?.Add(name);
        if (fails is not null)
            throw fails;
    }

    public override string ToString() => name;
}
