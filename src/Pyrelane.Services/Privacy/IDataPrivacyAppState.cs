namespace Pyrelane.Services.Privacy;

/// <summary>What the privacy flow asks of the running application.</summary>
public interface IDataPrivacyAppState
{
    bool IsDebug { get; }

    bool IsEditor { get; }

    bool IsAndroid { get; }

    bool HasInternetConnection { get; }
}
