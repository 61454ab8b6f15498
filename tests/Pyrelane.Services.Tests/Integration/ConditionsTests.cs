using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Integration.ConditionEvaluation;

namespace Pyrelane.Services.Tests.Integration;

/// <summary>Remote-content conditions combined into one truth value.</summary>
public sealed class ConditionsTests
{
    private readonly RecordingLogger _log = new();
    private readonly CustomLifecycle _owner = new();
    private readonly List<Switch> _switches = [];
    private readonly ConditionsFactory _factory;

    public ConditionsTests() => _factory = new ConditionsFactory(
        [
            new InterpreterFactory(ConstantConditionInterpreter.KeyConst, (l, p) => new ConstantConditionInterpreter(l, p)),
            new InterpreterFactory("Switch", (l, p) =>
            {
                var made = new Switch(l, p);
                _switches.Add(made);
                return made;
            }),
        ], _log);

    private static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("{}", 0)]
    [InlineData("""{"Constant_True":{}}""", 0)]
    [InlineData("""{"Unknown_Kind":1,"Other":true}""", 2)]
    [InlineData("[1,2]", 0)]
    public void Content_without_known_false_conditions_is_valid(string? payload, int errorLines)
    {
        var resolver = _factory.CreateResolver(_owner);

        resolver.SetConditions(payload is null ? null : Json(payload));

        Assert.True(resolver.IsValid.Value);
        Assert.Equal(errorLines, _log.Lines.Count(l => l.Message.StartsWith("IConditionsFactory: No factory found for condition [", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_condition_must_hold_and_a_new_payload_drops_the_old_conditions()
    {
        var resolver = _factory.CreateResolver(_owner);
        resolver.SetConditions(Json("""{"Constant_True":{},"Switch":false}"""));
        Assert.False(resolver.IsValid.Value);

        _switches[0].Set(true);
        Assert.True(resolver.IsValid.Value);

        resolver.SetConditions(Json("""{"Switch":false}"""));
        _switches[0].Set(false);
        Assert.False(resolver.IsValid.Value);
        _switches[1].Set(true);
        Assert.True(resolver.IsValid.Value);
    }

    [Fact]
    public void A_duplicate_kind_added_later_keeps_the_first_and_is_logged()
    {
        _factory.AddFactory(new InterpreterFactory(ConstantConditionInterpreter.KeyConst, (l, p) => new Switch(l, p)));

        Assert.IsType<ConstantConditionInterpreter>(_factory.CreateInterpreter(ConstantConditionInterpreter.KeyConst, _owner, Json("{}")));
        Assert.Contains("Attempt to add duplicate IConditionInterpreterFactory for condition [Constant_True]", _log.All, StringComparison.Ordinal);
    }

    private sealed class Switch : ConditionInterpreter
    {
        public Switch(ICustomLifecycle lifecycle, JsonElement payload)
            : base(lifecycle, payload) => Valid.Value = payload.ValueKind == JsonValueKind.True;

        public override string Key => "Switch";

        public void Set(bool value) => Valid.Value = value;
    }
}
