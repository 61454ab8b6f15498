using System.Globalization;
using System.Text.Json;
using Pyrelane.Engine.Files;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.StandIns.SignIn;

/// <summary>
/// The platform's game services inside the process. It always answers, on a later frame: a silent sign-in with no
/// remembered player is cancelled; an interactive one asks through its dialog when one is shown, otherwise it signs
/// in the remembered player or a new stand-in player. It remembers its player in its own file, outside the game's
/// preferences, so clearing the game's data leaves the platform account alone, as on a phone. Every player signed
/// in is also kept in a list of the accounts this computer knows, which every data folder sharing the local backend reads.
/// </summary>
public sealed class StandInGameServices : IGameServicesClient
{
    private readonly string _file;
    private readonly string? _accountsFile;
    private readonly Action<Action> _post;
    private SignInStatus? _failure;
    private int _failuresLeft;

    public StandInGameServices(string rememberFile, Action<Action> postToNextFrame, string? accountsFile = null)
    {
        _file = rememberFile;
        _accountsFile = accountsFile;
        _post = postToNextFrame;
        CurrentPlayer = Read();
    }

    /// <summary>What the stand-in's small dialog shows and what the player picked there.</summary>
    public SignInDialogModel Dialog { get; } = new();

    public bool IsActivated { get; private set; }

    public bool IsSignedIn => CurrentPlayer is not null;

    public GameServicesPlayer? CurrentPlayer { get; private set; }

    /// <summary>Makes the next <paramref name="times"/> sign-ins answer <paramref name="status"/>.</summary>
    public void Fail(SignInStatus status, int times = 1)
    {
        _failure = status;
        _failuresLeft = times;
    }

    public void Activate() => IsActivated = true;

    public void Authenticate(bool silent, Action<SignInStatus> callback)
    {
        if (_failure is { } failure && _failuresLeft > 0)
        {
            if (--_failuresLeft == 0)
                _failure = null;
            _post(() => callback(failure));
            return;
        }

        if (silent || !Dialog.IsShown)
        {
            var player = CurrentPlayer ?? (silent ? null : NewPlayer(SignInDialogModel.DefaultName));
            _post(() =>
            {
                if (player is not null)
                    Remember(player);
                callback(player is null ? SignInStatus.Canceled : SignInStatus.Success);
            });
            return;
        }

        Dialog.Ask(CurrentPlayer?.DisplayName, name => _post(() =>
        {
            if (name is not null)
                Remember(CurrentPlayer?.DisplayName == name ? CurrentPlayer : NewPlayer(name));
            callback(name is null ? SignInStatus.Canceled : SignInStatus.Success);
        }));
    }

    /// <summary>Signs out in the platform's own settings; the game notices when it comes back from the background.</summary>
    public void SignOut() => Remember(null);

    /// <summary>Signs another player in outside the game.</summary>
    public void ChangePlayer(string displayName) => Remember(NewPlayer(displayName));

    private static GameServicesPlayer NewPlayer(string displayName)
    {
        var slug = new string([.. displayName.Trim().ToLower(CultureInfo.InvariantCulture).Select(c => char.IsLetterOrDigit(c) ? c : '-')]);
        return new GameServicesPlayer("stand-in-" + slug, displayName.Trim(), "");
    }

    /// <summary>The names of the accounts signed in on this computer so far, in any data folder that shares the list; read anew each time.</summary>
    public IReadOnlyList<string> KnownAccounts()
    {
        if (_accountsFile is null)
            return [];
        try
        {
            return File.Exists(_accountsFile) ? JsonSerializer.Deserialize<List<string>>(File.ReadAllText(_accountsFile)) ?? [] : [];
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private void Remember(GameServicesPlayer? player)
    {
        CurrentPlayer = player;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_file))!);
        SafeFile.WriteAllText(_file, player is null ? "" : JsonSerializer.Serialize(player));
        if (player is null || _accountsFile is null)
            return;
        var known = KnownAccounts();
        if (known.Contains(player.DisplayName, StringComparer.Ordinal))
            return;
        try
        {
            SafeFile.WriteAllText(_accountsFile, JsonSerializer.Serialize(known.Append(player.DisplayName).ToList()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The list is a convenience of the stand-in's dialog; the sign-in itself has been kept.
        }
    }

    private GameServicesPlayer? Read()
    {
        try
        {
            var text = File.Exists(_file) ? File.ReadAllText(_file) : "";
            return text.Length == 0 ? null : JsonSerializer.Deserialize<GameServicesPlayer>(text);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
