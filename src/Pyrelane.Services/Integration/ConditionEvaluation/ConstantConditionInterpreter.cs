/*
 * Supplies a condition that ignores its payload's content: the base starts the value at false, and
 * the constructor sets it to true at once.
 */
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

/// <summary>The condition that always holds.</summary>
public sealed class ConstantConditionInterpreter : ConditionInterpreter
{
    public const string KeyConst = "Constant_True";

    public ConstantConditionInterpreter(ICustomLifecycle lifecycle, JsonElement payload)
        : base(lifecycle, payload) => Valid.Value = true;

    public override string Key => KeyConst;
}
