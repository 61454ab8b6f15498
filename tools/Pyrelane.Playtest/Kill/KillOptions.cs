using System.Globalization;

namespace Pyrelane.Playtest.Kill;

/// <summary>
/// The kill command's arguments: how many kills, the seed that picks their moments, the fault round, the round of
/// kills in fire-emergency battles, the round of kills while a chest opens, the cat rescue's round and the round of kills
/// while an event town is joined and while it ends, the round of kills during a purchase in the store and the round of
/// kills while the cloud's savegame is taken.
/// </summary>
public sealed record KillOptions(
    int Times, int Seed, bool Faults, bool Battle = false, bool Chest = false, bool Cats = false, bool Events = false, bool Purchase = false,
    bool Cloud = false)
{
    /// <summary>The options, or a one-line reason why the arguments are wrong.</summary>
    public static (KillOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        int? times = null;
        var seed = 1;
        var faults = false;
        var battle = false;
        var chest = false;
        var cats = false;
        var events = false;
        var purchase = false;
        var cloud = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--times" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return (null, $"--times needs a whole number of at least 1, not \"{args[i]}\".");
                    times = n;
                    break;
                case "--seed" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
                        return (null, $"--seed needs a whole number, not \"{args[i]}\".");
                    break;
                case "--faults":
                    faults = true;
                    break;
                case "--battle":
                    battle = true;
                    break;
                case "--chest":
                    chest = true;
                    break;
                case "--cats":
                    cats = true;
                    break;
                case "--events":
                    events = true;
                    break;
                case "--purchase":
                    purchase = true;
                    break;
                case "--cloud":
                    cloud = true;
                    break;
                case "--times" or "--seed":
                    return (null, $"{args[i]} needs a value.");
                default:
                    return (null, $"kill does not know \"{args[i]}\"; it takes --times N [--seed S] [--faults] [--battle] [--chest] [--cats] [--events] [--purchase] [--cloud].");
            }
        }

        if (times is null && !faults && !battle && !chest && !cats && !events && !purchase && !cloud)
            return (null, "kill needs --times N (or --faults, --battle, --chest, --cats, --events, --purchase or --cloud).");
        return (new KillOptions(times ?? 0, seed, faults, battle, chest, cats, events, purchase, cloud), null);
    }
}
