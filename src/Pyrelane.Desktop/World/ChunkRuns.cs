using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Desktop.World;

/// <summary>
/// Where the runs of a baked chunk's indices lie. A chunk's faces are split three ways by the zoom that draws them (see
/// <see cref="Sight"/>) and two ways by whether the city camera can see them at all (see <see cref="TurnedAway"/>); all
/// of them share one set of corners, and their indices are laid in the order of <see cref="Slot"/>, so that what a
/// close or a wide city view sees is one run, and so is a wide view of every face, which the sun's map draws.
/// </summary>
public sealed class ChunkRuns
{
    private readonly int[] _starts = new int[(int)Slot.End + 1];

    /// <summary>The runs in the order they are laid.</summary>
    public enum Slot
    {
        NearAway,
        NearSeen,
        AlwaysSeen,
        FarSeen,
        AlwaysAway,
        FarAway,
        End,
    }

    /// <summary>How many indices there are in all.</summary>
    public int Indices => _starts[(int)Slot.End];

    /// <summary>Where <paramref name="slot"/> starts (where the last run ends, for <see cref="Slot.End"/>).</summary>
    public int this[Slot slot] => _starts[(int)slot];

    /// <summary>The run of a face at <paramref name="sight"/>, turned away from the city camera or not.</summary>
    public static Slot Of(Sight sight, bool away) => (sight, away) switch
    {
        (Sight.Near, true) => Slot.NearAway,
        (Sight.Near, false) => Slot.NearSeen,
        (Sight.Far, true) => Slot.FarAway,
        (Sight.Far, false) => Slot.FarSeen,
        (_, true) => Slot.AlwaysAway,
        _ => Slot.AlwaysSeen,
    };

    /// <summary>Lays the runs one after another, <paramref name="counts"/> giving each slot's indices in slot order.</summary>
    public void Lay(ReadOnlySpan<int> counts)
    {
        var at = 0;
        for (var slot = 0; slot < (int)Slot.End; slot++)
        {
            _starts[slot] = at;
            at += counts[slot];
        }

        _starts[(int)Slot.End] = at;
    }

    /// <summary>
    /// The indices a close or a <paramref name="wide"/> view draws, leaving out the turned-away faces when it
    /// <paramref name="skipsAway"/>. Only a close view of every face (a camera looking another way) needs the second run.
    /// </summary>
    public ((int First, int Count) Main, (int First, int Count) Second) Drawn(bool wide, bool skipsAway)
    {
        var (from, to) = (wide, skipsAway) switch
        {
            (false, true) => (Slot.NearSeen, Slot.FarSeen),
            (true, true) => (Slot.AlwaysSeen, Slot.AlwaysAway),
            (false, false) => (Slot.NearAway, Slot.FarSeen),
            (true, false) => (Slot.AlwaysSeen, Slot.End),
        };
        var rest = wide || skipsAway ? 0 : this[Slot.FarAway] - this[Slot.AlwaysAway];
        return ((this[from], this[to] - this[from]), (this[Slot.AlwaysAway], rest));
    }
}
