using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The player's consent as the privacy package holds it, written out for the developer.</summary>
[CheatCategory("DataPrivacy")]
public sealed class DataPrivacyCheatContainer(IDisposer disposer, IDataPrivacyService privacy) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Log Settings", Order = 10)]
    public void LogSettings() => privacy.LogStatus();
}
