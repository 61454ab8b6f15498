using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

/// <summary>One condition of remote content as a live truth value.</summary>
public interface IConditionInterpreter
{
    string Key { get; }

    IReadOnlyReactiveProperty<bool> IsValid { get; }
}

/// <summary>The base of interpreters: what they subscribe belongs to their lifecycle; false until they decide.</summary>
public abstract class ConditionInterpreter(ICustomLifecycle lifecycle, JsonElement payload) : IConditionInterpreter
{
    protected ICustomLifecycle Lifecycle { get; } = lifecycle;

    protected JsonElement Payload { get; } = payload;

    protected ReactiveProperty<bool> Valid { get; } = new ReactiveProperty<bool>(false).AddTo(lifecycle);

    public abstract string Key { get; }

    public IReadOnlyReactiveProperty<bool> IsValid => Valid;
}
