using SDL;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// Says in one sentence why the game cannot start: on standard error, and in the system's message box for a player
/// who started it from a launcher, where nobody reads standard error (on Windows the program has no console at all).
/// When standard error goes to a file or a pipe, a script is reading it, and no box waits for a click.
/// </summary>
public static unsafe class Refusal
{
    /// <summary>Writes <paramref name="sentence"/> to <paramref name="errors"/>, and shows it in a box where nobody reads that.</summary>
    public static void Say(string sentence, TextWriter errors, bool errorsRead)
    {
        errors.WriteLine(sentence);
        if (!errorsRead)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Pyrelane", sentence, null);
    }

    /// <summary>Says <paramref name="sentence"/> on the process's standard error, and in a box unless that is redirected.</summary>
    public static void Say(string sentence) => Say(sentence, Console.Error, Console.IsErrorRedirected);
}
