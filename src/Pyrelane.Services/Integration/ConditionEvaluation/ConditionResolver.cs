/*
 * Combines the conditions of one payload into a single truth value by a logical AND. SetConditions
 * drops the previous interpreters, asks the factory for one per JSON member, and Evaluate then
 * watches them all. Interpreters and the merged subscription share the _evaluation lifecycle,
 * while the result property belongs to the parent and so outlives each new set.
 */
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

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
                // A member the factory can't serve is skipped, so it neither blocks nor fails the
                // rest.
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

        // Any emission rechecks the whole list: with values true and false the result is false
        // until the second turns true.
        _interpreters.Select(i => i.IsValid).Merge()
            .Subscribe(_ => _isValid.Value = _interpreters.All(i => i.IsValid.Value))
            .AddTo(_evaluation);
    }
}
