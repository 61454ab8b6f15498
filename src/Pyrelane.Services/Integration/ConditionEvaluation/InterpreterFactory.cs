/*
 * Adapts a key and a delegate to the factory interface, so a condition kind can be registered
 * without its own factory class; each call runs the delegate anew.
 */
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

/// <summary>An interpreter factory over a constructor.</summary>
public sealed class InterpreterFactory(string key, Func<ICustomLifecycle, JsonElement, IConditionInterpreter> create)
    : IConditionInterpreterFactory
{
    public string Key => key;

    public IConditionInterpreter CreateAsInterface(ICustomLifecycle parentLifecycle, JsonElement payload) => create(parentLifecycle, payload);
}
