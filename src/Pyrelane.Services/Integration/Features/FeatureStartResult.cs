/*
 * Gives each outcome of a feature start a fixed number: 1 for success, 100 and up for failures.
 */
namespace Pyrelane.Services.Integration.Features;

/// <summary>The outcome of starting one live-operations feature.</summary>
#pragma warning disable CA1707 // The member names are the stored and reported names.
public enum FeatureStartResult
{
    Success = 1,
    Error_Unknown = 100,
    Error_NoConnection = 101,
    Error_TimeOut = 102,
    Error_Client = 103,
    Error_Service = 104,
}
