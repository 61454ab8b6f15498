using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Integration;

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

/// <summary>The condition that always holds.</summary>
public sealed class ConstantConditionInterpreter : ConditionInterpreter
{
    public const string KeyConst = "Constant_True";

    public ConstantConditionInterpreter(ICustomLifecycle lifecycle, JsonElement payload)
        : base(lifecycle, payload) => Valid.Value = true;

    public override string Key => KeyConst;
}

/// <summary>Makes the interpreter of one condition kind.</summary>
public interface IConditionInterpreterFactory
{
    string Key { get; }

    IConditionInterpreter CreateAsInterface(ICustomLifecycle parentLifecycle, JsonElement payload);
}

/// <summary>An interpreter factory over a constructor.</summary>
public sealed class InterpreterFactory(string key, Func<ICustomLifecycle, JsonElement, IConditionInterpreter> create)
    : IConditionInterpreterFactory
{
    public string Key => key;

    public IConditionInterpreter CreateAsInterface(ICustomLifecycle parentLifecycle, JsonElement payload) => create(parentLifecycle, payload);
}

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
        _factories = factories.ToDictionary(f => f.Key, StringComparer.Ordinal);
    }

    public ConditionResolver CreateResolver(ICustomLifecycle parentLifecycle) => new(parentLifecycle, this);

    public void AddFactories(IEnumerable<IConditionInterpreterFactory> factories)
    {
        foreach (var factory in factories)
            AddFactory(factory);
    }

    public void AddFactory(IConditionInterpreterFactory factory)
    {
        if (!_factories.TryAdd(factory.Key, factory))
            Error($"Attempt to add duplicate IConditionInterpreterFactory for condition [{factory.Key}]");
    }

    public IConditionInterpreter? CreateInterpreter(string key, ICustomLifecycle parentLifecycle, JsonElement payload) =>
        TryCreateInterpreter(key, parentLifecycle, payload, out var interpreter) ? interpreter : null;

    public bool TryCreateInterpreter(string key, ICustomLifecycle parentLifecycle, JsonElement payload, out IConditionInterpreter? interpreter)
    {
        if (_factories.TryGetValue(key, out var factory))
        {
            interpreter = factory.CreateAsInterface(parentLifecycle, payload);
            return interpreter is not null;
        }

        interpreter = null;
        Error($"IConditionsFactory: No factory found for condition [{key}]");
        return false;
    }

    private void Error(string message) => _logger.Log(LogLevel.Error, message, null, null);
}

/// <summary>All conditions of one piece of content as one live truth value; no conditions, or only unknown ones, hold.</summary>
public sealed class ConditionResolver
{
    private readonly IConditionsFactory _factory;
    private readonly CustomLifecycle _evaluation;
    private readonly List<IConditionInterpreter> _interpreters = [];
    private readonly ReactiveProperty<bool> _isValid = new(true);

    public ConditionResolver(ICustomLifecycle parentLifecycle, IConditionsFactory factory)
    {
        _factory = factory;
        _evaluation = new CustomLifecycle(parentLifecycle);
        _isValid.AddTo(parentLifecycle);
        Evaluate();
    }

    public IReadOnlyReactiveProperty<bool> IsValid => _isValid;

    public void Reset() => _evaluation.Reset();

    public void SetConditions(JsonElement? conditionsPayload)
    {
        Reset();
        _interpreters.Clear();
        if (conditionsPayload is { ValueKind: JsonValueKind.Object } payload)
        {
            foreach (var member in payload.EnumerateObject())
            {
                if (_factory.TryCreateInterpreter(member.Name, _evaluation, member.Value, out var interpreter))
                    _interpreters.Add(interpreter!);
            }
        }

        Evaluate();
    }

    private void Evaluate()
    {
        if (_interpreters.Count == 0)
        {
            _isValid.Value = true;
            return;
        }

        _interpreters.Select(i => i.IsValid).Merge()
            .Subscribe(_ => _isValid.Value = _interpreters.All(i => i.IsValid.Value))
            .AddTo(_evaluation);
    }
}

/// <summary>Binds the condition machinery: the factory over every interpreter factory of the scope, and the constant one.</summary>
public sealed class ConditionsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance<IConditionInterpreterFactory>(new InterpreterFactory(
            ConstantConditionInterpreter.KeyConst, static (lifecycle, payload) => new ConstantConditionInterpreter(lifecycle, payload)));
        scope.BindMethod(s => new ConditionsFactory(s.ResolveAll<IConditionInterpreterFactory>(), s.Resolve<IMVPLogger>()))
            .As<IConditionsFactory>().AsSelf();
    }
}
