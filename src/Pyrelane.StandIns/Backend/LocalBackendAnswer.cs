namespace Pyrelane.StandIns.Backend;

/// <summary>One answer of the local backend: the request as "METHOD path", its status, and whether a fault made it.</summary>
public sealed record LocalBackendAnswer(string Request, int Status, bool ToldToFail)
{
    public bool IsSuccess => Status is >= 200 and < 300;
}
