namespace Pyrelane.Foundation.BuildInfo;

/// <summary>Which servers the live-operations and analytics clients talk to.</summary>
public enum BackendConfiguration
{
    Experimental = 0,
    Development = 1,
    Production = 2,
}
