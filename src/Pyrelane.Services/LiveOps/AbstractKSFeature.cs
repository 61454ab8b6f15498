using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>The base of every feature: the environment and the reachability check.</summary>
public abstract class AbstractKSFeature(IKSEnv env)
{
    protected IKSEnv Env { get; } = env;

    protected void AssertConnection()
    {
        if (!Env.HasInternet)
            throw KSException.NoConnection();
    }
}
