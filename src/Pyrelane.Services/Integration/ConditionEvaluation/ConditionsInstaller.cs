using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Integration.ConditionEvaluation;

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
