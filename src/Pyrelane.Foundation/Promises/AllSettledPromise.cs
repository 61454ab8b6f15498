using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises;

/// <summary>
/// Gathers the outcomes of several promises by input position. It completes when every input has delivered, or at
/// the first outcome of a kind flagged immediate; later outcomes are still written into the same collection.
/// </summary>
internal sealed class AllSettledPromise<A, E>(bool resolveImmediate, bool rejectImmediate)
{
    private IPromiseOutcome<A, E>?[] _outcomes = [];
    private int _settledOutcomes;

    private bool IsDone => _settledOutcomes == _outcomes.Length;

    public IPromise<IReadOnlyList<IPromiseOutcome<A, E>>> Run(IEnumerable<IPromise<IPromiseOutcome<A, E>>> promises) =>
        Create.New<IReadOnlyList<IPromiseOutcome<A, E>>>(resolver => Run(resolver, promises.ToList()));

    private void Run(IResolver<IReadOnlyList<IPromiseOutcome<A, E>>> resolver, List<IPromise<IPromiseOutcome<A, E>>> promises)
    {
        _outcomes = new IPromiseOutcome<A, E>?[promises.Count];
        if (IsDone)
        {
            resolver.Resolve(Collection);
            return;
        }
        for (var index = 0; index < promises.Count; index++)
            Setup(promises[index], resolver, index);
    }

    // Entries stay absent only in a collection handed out early; the final steps skip them.
    private IReadOnlyList<IPromiseOutcome<A, E>> Collection => _outcomes!;

    private void Setup(IPromise<IPromiseOutcome<A, E>> promise, IResolver<IReadOnlyList<IPromiseOutcome<A, E>>> resolver, int index) =>
        promise.Then(outcome =>
        {
            _outcomes[index] = outcome;
            _settledOutcomes++;
            if (CompleteImmediate(outcome) || IsDone)
                resolver.Resolve(Collection);
        });

    private bool CompleteImmediate(IPromiseOutcome<A, E> outcome) =>
        outcome.Get(out _, out _) ? resolveImmediate : rejectImmediate;
}
