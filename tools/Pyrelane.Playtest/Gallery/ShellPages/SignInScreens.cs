using Pyrelane.Engine.Interface;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>
/// The platform account's stand-in dialog as an interactive sign-in asks through it, in one language, on a computer
/// whose other data folders have signed in two accounts already.
/// </summary>
public abstract class StandInSignInScreen(string languageCode, string? typedName = null) : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var remembered = Path.Combine(Path.GetTempPath(), $"pyrelane-gallery-{Environment.ProcessId}-player.json");
        var accounts = Path.Combine(Path.GetTempPath(), $"pyrelane-gallery-{Environment.ProcessId}-accounts.json");
        File.WriteAllText(accounts, "[\"Ada\",\"Captain Bea\"]");
        var services = new StandInGameServices(remembered, post => post(), accounts);
        var dialog = new StandInSignInDialog(services, root, new GalleryTerms(languageCode).Get);
        services.Authenticate(silent: false, _ => { });
        if (typedName is not null)
            dialog.NameField.Text.Value = typedName;
        File.Delete(remembered);
        File.Delete(accounts);
    }
}

public sealed class StandInSignInEnglishScreen() : StandInSignInScreen("en");

public sealed class StandInSignInGermanScreen() : StandInSignInScreen("de");

/// <summary>
/// A player who types a name in three scripts at the sign-in: the characters the game's typeface lacks
/// are drawn in a typeface of the system's that has them, and measured in it, so nothing is an empty box.
/// </summary>
public sealed class StandInSignInFallbackScreen() : StandInSignInScreen("en", "Zoë 李明 ნინო");
