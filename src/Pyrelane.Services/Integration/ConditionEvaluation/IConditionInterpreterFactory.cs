using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

/// <summary>Makes the interpreter of one condition kind.</summary>
public interface IConditionInterpreterFactory
{
    string Key { get; }

    IConditionInterpreter CreateAsInterface(ICustomLifecycle parentLifecycle, JsonElement payload);
}
