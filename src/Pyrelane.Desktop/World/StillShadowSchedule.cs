using System.Numerics;

namespace Pyrelane.Desktop.World;

/// <summary>
/// When the sun's map of the still scenery is drawn again: at the first frame shown after the scenery came, went or
/// moved (also when that happened under the loading screen), and when the view wanders far from where the map was
/// drawn or zooms well out or in. The later pieces of a whole bake (see <see cref="UnbakedScenery"/>) are the exception:
/// they come one a frame while the city is already played, and drawing the map for each of them near it would draw
/// every caster of the city again and again while the bake still holds its working memory. The map waits for the last
/// piece instead and is drawn once then. What those pieces cast is missing for that moment only, and never where the
/// view looked when the bake began: the first piece takes everything that shadows the view.
/// </summary>
public sealed class StillShadowSchedule
{
    // How far the view's middle may wander from where the map was drawn, and how much its reach may grow or shrink,
    // before the map is drawn round it again.
    private const float Wander = 0.4f;
    private const float Wider = 1.05f;
    private const float Narrower = 0.5f;
    private bool _owed;
    private bool _owedAfterPieces;

    /// <summary>The ground point the map was last drawn round; null before it was first drawn.</summary>
    public Vector3? Centre { get; private set; }

    /// <summary>How far the map reached from <see cref="Centre"/> when it was drawn.</summary>
    public float Reach { get; private set; }

    /// <summary>Still scenery came, went, moved or was baked whole: the map is drawn at the next frame shown.</summary>
    public void SceneryChanged() => _owed = true;

    /// <summary>
    /// A later piece of a whole bake was baked; <paramref name="nearMap"/> when some of it stands where the map reaches,
    /// <paramref name="last"/> when no piece follows it.
    /// </summary>
    public void PieceBaked(bool nearMap, bool last)
    {
        _owedAfterPieces |= nearMap;
        if (last && _owedAfterPieces)
            (_owed, _owedAfterPieces) = (true, false);
    }

    /// <summary>
    /// Whether a frame shown with its view round <paramref name="centre"/>, reaching <paramref name="reach"/>, draws the
    /// map; when it does, the map counts as drawn there, with every piece baked so far.
    /// </summary>
    public bool DrawsAt(Vector3 centre, float reach)
    {
        if (!_owed && Centre is { } drawnAt && Vector3.Distance(drawnAt, centre) <= Reach * Wander
            && reach <= Reach * Wider && reach >= Reach * Narrower)
            return false;
        (_owed, _owedAfterPieces) = (false, false);
        (Centre, Reach) = (centre, reach);
        return true;
    }
}
