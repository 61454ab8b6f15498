using System.Reactive.Subjects;

namespace Pyrelane.StandIns.SignIn;

/// <summary>
/// The model of the stand-in's sign-in dialog: while a view shows it, an interactive sign-in waits here until the
/// player signs in under a name or cancels. It says on screen that it stands in for the platform's account.
/// </summary>
public sealed class SignInDialogModel
{
    public const string DefaultName = "Stand-in player";

    private readonly BehaviorSubject<SignInRequest?> _request = new(null);
    private Action<string?>? _answer;

    /// <summary>Set by the view while it is on screen.</summary>
    public bool IsShown { get; set; }

    /// <summary>The question on screen, or null when nothing is asked.</summary>
    public IObservable<SignInRequest?> Request => _request;

    public void SignIn(string displayName) => Answer(string.IsNullOrWhiteSpace(displayName) ? DefaultName : displayName);

    public void Cancel() => Answer(null);

    internal void Ask(string? rememberedName, Action<string?> answer)
    {
        _answer?.Invoke(null);
        _answer = answer;
        _request.OnNext(new SignInRequest(rememberedName ?? DefaultName));
    }

    private void Answer(string? name)
    {
        var answer = _answer;
        _answer = null;
        _request.OnNext(null);
        answer?.Invoke(name);
    }
}
