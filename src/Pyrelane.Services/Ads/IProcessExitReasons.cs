namespace Pyrelane.Services.Ads;

/// <summary>The operating system's record of why the previous run of the process ended.</summary>
public interface IProcessExitReasons
{
    /// <summary>The reason code of the last exit, or null when the system keeps no such history.</summary>
    int? LastExitReason();
}
