using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Shell.Device;

/// <summary>Who the player is, for the loading screen, the settings panel and support mails.</summary>
public interface IUserInfoService
{
    /// <summary>Client build, internal id and game-backend id in one line.</summary>
    string GetCompleteUserInfoFormatted();

    string? QuillmoorId { get; }

    string? SavegameId { get; }
}

/// <summary>Builds the support id, for example <c>1.4.0ar (512) q.ACCOUNT BACKEND</c>.</summary>
public sealed class UserInfoService(IBuildInfoProvider build, IPlayerPrefs prefs) : IUserInfoService
{
    [Inject(Optional = true)]
    public ILiveOpsAccountId? Account { get; set; }

    public string? QuillmoorId => Account?.AccountId;

    public string? SavegameId => prefs.SavegameId;

    public string GetCompleteUserInfoFormatted()
    {
        var platform = build.IsIos ? "i" : build.IsAndroid ? "a" : "z";
        var environment = build.IsReleaseBackend ? "r" : "d";
        var client = $"{build.Version}{platform}{environment} ({build.BuildNumber})";
        var internalId = string.IsNullOrEmpty(QuillmoorId) ? "s." + SavegameId : "q." + QuillmoorId;
        return $"{client} {internalId} {prefs.LastKnownPlayFabId}";
    }
}
