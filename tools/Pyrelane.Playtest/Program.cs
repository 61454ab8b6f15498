/*
 * Picks one of the playtest tools from the first command-line word and hands it the remaining
 * words, so no game logic runs here. Main tries list patterns one after another; the first match
 * runs its tool with the console's output and error writers and returns that tool's number as the
 * process exit code. Gallery and world have their folder and name taken apart here, while the
 * other tools get their words unparsed and must judge them themselves. A command line that matches
 * no pattern ends at the usage text.
 */
using Pyrelane.Playtest.Bench;
using Pyrelane.Playtest.Gallery;
using Pyrelane.Playtest.Kill;
using Pyrelane.Playtest.Pace;
using Pyrelane.Playtest.Soak;
using Pyrelane.Playtest.World;

namespace Pyrelane.Playtest;

/// <summary>The developer's tools that play the game without a window.</summary>
public static class Program
{
    /// <summary>
    /// The closing quotes' indentation is cut from each line, so no line of the text may start left
    /// of them or the build breaks. Nothing ties this text to the patterns in Main or to the
    /// options the tools parse, so a change there has to be repeated here by hand.
    /// </summary>
    private const string Usage = """
        Usage: Pyrelane.Playtest gallery DIR    writes NAME.wide.png and NAME.tall.png per screen
               Pyrelane.Playtest gallery DIR NAME only the screens whose names start with NAME (in any case)
               Pyrelane.Playtest world DIR      writes NAME.png per still of the world (needs a display)
               Pyrelane.Playtest world DIR NAME only the stills whose names start with NAME
               Pyrelane.Playtest pace [--play-hours H] [--seed S]  a bot plays sittings from seed S (12) and prints its timeline
               Pyrelane.Playtest pace --season regular|buyer|light  it also plays the events and a whole season
               Pyrelane.Playtest pace --emergency       it plays on after the last station until the fire emergency's top difficulty (at most 70 h)
               Pyrelane.Playtest pace --plain           the bot does only what the game shows: no instant cash, skips or chests for gems
               Pyrelane.Playtest pace --event           the bot plays an event town from its start and prints its figures
               Pyrelane.Playtest pace --buyer           the bot also buys no ads, a profit boost and gems at its first shop visit,
                                                        measured against the same bot that never buys
               Pyrelane.Playtest soak --hours H --seed S  a monkey plays H hours from seed S and prints its faults
               Pyrelane.Playtest kill --times N [--seed S] [--faults] [--battle] [--chest] [--cats] [--events] [--purchase] [--cloud]
                                                        kills the saving game and checks each restart; with --times
                                                        it also kills in a battle, a chest opening, a purchase and a
                                                        cloud savegame taken, each of which its flag runs alone
               Pyrelane.Playtest faults [NAME]          starts the real program on one prepared data folder per fault
                                                        (damaged files, full disks, hostile settings) and prints the
                                                        counts of starts stuck, crashed, lost and unclear
               Pyrelane.Playtest bench [--sketch PROGRAM]  measures the built-up capital (build Release; needs a display)
               Pyrelane.Playtest wiring TYPE...         who binds each type (its installer and file), its lifetime and scope,
                                                        what it takes and who takes it, from every scope the game builds
               Pyrelane.Playtest wiring --feature NAME  what a feature folder takes from the other features and gives them
        """;

    public static int Main(string[] args)
    {
        // Matches exactly two words: "gallery" alone, or with three words after it, falls through
        // to the usage text and exit code 2.
        if (args is ["gallery", var folder])
            return GalleryRun.Run(folder, Console.Out, Console.Error);
        if (args is ["gallery", var pageFolder, var page])
            return GalleryRun.Run(pageFolder, Console.Out, Console.Error, page);
        if (args is ["world", var worldFolder])
            return WorldShots.Run([.. WorldScreens.All()], worldFolder, Console.Out, Console.Error);
        // The stills are filtered here, before the run, and the ordinal comparison heeds case:
        // "city" does not pick a still named "City1". A prefix that fits nothing hands over an
        // empty list.
        if (args is ["world", var someFolder, var prefix])
            return WorldShots.Run([.. WorldScreens.All().Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal))], someFolder, Console.Out, Console.Error);
        // The slice also matches no words at all, so a bare "pace" starts the tool with an empty
        // array, and "pace --help" reaches the tool rather than the usage text below.
        if (args is ["pace", .. var paceArgs])
            return PaceRun.Run(paceArgs, Console.Out, Console.Error);
        if (args is ["soak", .. var soakArgs])
            return SoakRun.Run(soakArgs, Console.Out, Console.Error);
        if (args is ["bench", .. var benchArgs])
            return BenchRun.Run(benchArgs, Console.Out, Console.Error);
        if (args is ["faults", .. var faultArgs])
            return Faults.FaultsRun.Run(faultArgs, Console.Out, Console.Error);
        if (args is ["wiring", .. var wiringArgs])
            return Wiring.WiringRun.Run(wiringArgs, Console.Out, Console.Error);
        if (args is ["kill", .. var killArgs])
            return KillRun.Run(killArgs, Console.Out, Console.Error);
        Console.Error.WriteLine(Usage);
        // Only a lone --help or -h counts as success; no words, an unknown tool or "--help pace"
        // give 2.
        return args is ["--help"] or ["-h"] ? 0 : 2;
    }
}
