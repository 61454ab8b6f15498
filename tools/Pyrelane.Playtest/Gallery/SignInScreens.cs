using Pyrelane.Engine.Interface;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Playtest.Gallery;

/// <summary>The platform account's stand-in dialog as an interactive sign-in asks through it.</summary>
public sealed class StandInSignInScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var remembered = Path.Combine(Path.GetTempPath(), $"pyrelane-gallery-{Environment.ProcessId}-player.json");
        var services = new StandInGameServices(remembered, post => post());
        _ = new StandInSignInDialog(services, root);
        services.Authenticate(silent: false, _ => { });
        File.Delete(remembered);
    }
}
