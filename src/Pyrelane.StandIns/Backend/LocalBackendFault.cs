namespace Pyrelane.StandIns.Backend;

/// <summary>How the local backend misbehaves when told to.</summary>
public enum LocalBackendFault
{
    None = 0,

    /// <summary>Answers with the given status and an error body.</summary>
    Status = 1,

    /// <summary>Answers 200 with a body that is no JSON.</summary>
    Garbage = 2,

    /// <summary>Never answers; only the caller's time-out ends the request.</summary>
    Silence = 3,
}
