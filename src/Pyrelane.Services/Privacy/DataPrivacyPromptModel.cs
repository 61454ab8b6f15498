using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Services.Privacy;

/// <summary>Starts the privacy flow when the first scene starts, and hands over to the game when the flow is done.</summary>
public sealed class DataPrivacyPromptModel(IPreferencesStore preferences, IDataPrivacyProcessor processor, IPrivacyFlowExit exit)
    : IInitializable
{
    public const string SavegameIdKey = "SavegameId";

    public void Initialize()
    {
        var isFirstTimeInstall = string.IsNullOrWhiteSpace(preferences.GetString(SavegameIdKey, ""));
        _ = processor.InitializePrivacyFlowAsync(isFirstTimeInstall, exit.StartGame);
    }
}
