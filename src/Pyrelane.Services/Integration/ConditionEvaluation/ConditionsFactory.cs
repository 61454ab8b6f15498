/*
 * Keeps a registry from condition key to interpreter factory and creates interpreters from it on
 * request. Factories arrive through the constructor or later through AddFactory, and both creation
 * methods go through TryCreateInterpreter. Resolvers made here hold this same instance, so a
 * factory added later serves their next SetConditions call.
 */
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

/// <summary>The interpreter factories by condition kind.</summary>
public interface IConditionsFactory
{
    void AddFactories(IEnumerable<IConditionInterpreterFactory> factories);

    void AddFactory(IConditionInterpreterFactory factory);

    IConditionInterpreter? CreateInterpreter(string key, ICustomLifecycle parentLifecycle, JsonElement payload);

    bool TryCreateInterpreter(string key, ICustomLifecycle parentLifecycle, JsonElement payload, out IConditionInterpreter? interpreter);
}

/// <summary>
/// Maps condition kinds to their interpreters. Two factories of one kind given at construction are an error; a
/// duplicate added later is logged and the first kept. An unknown kind is logged and yields none.
/// </summary>
public sealed class ConditionsFactory : IConditionsFactory
{
    private readonly Dictionary<string, IConditionInterpreterFactory> _factories;
    private readonly IMVPLogger _logger;

    public ConditionsFactory(IReadOnlyList<IConditionInterpreterFactory> factories, IMVPLogger logger)
    {
        _logger = logger;
        // ToDictionary throws on a repeated key, so construction fails there. Ordinal comparison
        // makes keys case-sensitive: "constant_true" does not match "Constant_True".
        _factories = factories.ToDictionary(f => f.Key, StringComparer.Ordinal);
    }

    public ConditionResolver CreateResolver(ICustomLifecycle parentLifecycle) => new(parentLifecycle, this);

    public void AddFactories(IEnumerable<IConditionInterpreterFactory> factories)
    {
        // Adding one at a time lets the remaining factories register after a duplicate is logged.
        foreach (var factory in factories)
            AddFactory(factory);
    }

    public void AddFactory(IConditionInterpreterFactory factory)
    {
        if (!_factories.TryAdd(factory.Key, factory))
            Error($"Attempt to add duplicate IConditionInterpreterFactory for condition [{factory.Key}]");
    }

    /// <summary>
    /// Null covers both an unknown key and a factory that returned no interpreter.
    /// </summary>
    public IConditionInterpreter? CreateInterpreter(string key, ICustomLifecycle parentLifecycle, JsonElement payload) =>
        TryCreateInterpreter(key, parentLifecycle, payload, out var interpreter) ? interpreter : null;

    public bool TryCreateInterpreter(string key, ICustomLifecycle parentLifecycle, JsonElement payload, out IConditionInterpreter? interpreter)
    {
        if (_factories.TryGetValue(key, out var factory))
        {
            interpreter = factory.CreateAsInterface(parentLifecycle, payload);
            // A null from a registered factory also gives false, but without the log entry that an
            // unknown key gets.
            return interpreter is not null;
        }

        interpreter = null;
        Error($"IConditionsFactory: No factory found for condition [{key}]");
        return false;
    }

    private void Error(string message) => _logger.Log(LogLevel.Error, message, null, null);
}
