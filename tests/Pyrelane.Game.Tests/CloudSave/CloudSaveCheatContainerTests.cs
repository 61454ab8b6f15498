/*
 * Follows the cheat container's status lines through a change of player and the end of its level.
 * The nested SignIn hands out the one Provider the test holds, so the container subscribes to an
 * event whose listeners can be counted and which the test raises through Report.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.CloudSave;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.Game.Tests.CloudSave;

/// <summary>The console's cloud-save options hear the sign-in for their city's life only.</summary>
public sealed class CloudSaveCheatContainerTests
{
    [Fact]
    public void The_sign_in_lines_follow_the_provider_until_the_city_ends_and_then_no_longer_hear_it()
    {
        var log = new RecordingLogger();
        var provider = new Provider { Info = new PlayerInfo("ada", true) };
        var level = new Disposer(log, DisposerType.Level);
        // The null arguments are services that building the container, reading its status and
        // logging its state do not touch in this test.
        var container = new CloudSaveCheatContainer(
            new SignIn(provider), null!, null!, null!, null!, null!, level, log);
        // The two spaces after IN pad it to the width of OUT, so the bar stays in the same column.
        Assert.Equal("Logged IN  | ID: ada", container.Status);
        container.LogState();
        Assert.Contains(log.Texts, l => l.Contains("Cloud save: confirmed version 0", StringComparison.Ordinal) && l.Contains("ada", StringComparison.Ordinal));

        provider.Report(new PlayerInfo("bea", false));
        Assert.Equal(("Logged OUT | ID: bea", "Legacy: False | ID: "), (container.Status, container.LegacyStatus));

        level.Dispose();
        // Counting subscribers shows the handler was really removed, which an unchanged status
        // text alone could not prove.
        Assert.Equal(0, provider.Listeners);
    }

    private sealed class Provider : IAuthenticationProvider
    {
        private PlayerInfoUpdated? _updated;

        public PlayerInfo? Info { get; set; }

        /// <summary>
        /// A delegate without subscribers is null, which counts as 0; otherwise each added handler
        /// is one entry in the invocation list.
        /// </summary>
        public int Listeners => _updated?.GetInvocationList().Length ?? 0;

        public AuthUpdateState LastKnownState => AuthUpdateState.InfoUpdated;

        public bool IsAuthenticated => Info?.IsAuthenticated == true;

        public PlayerInfo? AuthenticatedPlayerInfo => Info;

        public SupportedAuthType AuthType => SupportedAuthType.GooglePlayGames;

        public Services.LiveOps.SignIn.InitType AuthInitType => Services.LiveOps.SignIn.InitType.Auto;

        public event PlayerInfoUpdated OnPlayerInfoUpdated
        {
            add => _updated += value;
            remove => _updated -= value;
        }

        /// <summary>
        /// Info is replaced before the event is raised, so a handler that reads the provider
        /// instead of the argument also sees the new player.
        /// </summary>
        public void Report(PlayerInfo info)
        {
            Info = info;
            _updated?.Invoke(info, AuthUpdateState.SwitchedUser, null);
        }

        public Task<PlayerInfo> Authenticate() => Task.FromResult(Info!);

        public Task SignOut() => Task.CompletedTask;

        public void Dispose()
        {
        }
    }

    private sealed class SignIn(IAuthenticationProvider provider) : IAuthenticationService
    {
        public bool TryGetIsAuthenticated(SupportedAuthType authType) => provider.IsAuthenticated;

        /// <summary>
        /// Reports the same provider for whichever type is asked, so the container's choice of
        /// platform does not affect the test.
        /// </summary>
        public bool TryGetProvider(SupportedAuthType authType, out IAuthenticationProvider? found)
        {
            found = provider;
            return true;
        }

        public IAuthenticationProvider? TryGetOSTypeProvider() => provider;

        public Task<AuthenticationResultDto> AuthenticateAsync(SupportedAuthType authType) => AuthenticateAsync();

        public Task<AuthenticationResultDto> AuthenticateAsync() => Task.FromResult(new AuthenticationResultDto(provider.AuthenticatedPlayerInfo!));

        public void Dispose()
        {
        }
    }
}
