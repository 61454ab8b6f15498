using System.Numerics;
using Pyrelane.Desktop.World;

namespace Pyrelane.Desktop.Tests.World;

public sealed class StillShadowScheduleTests
{
    private const float Reach = 50;
    private static readonly Vector3 _view = new(10, 0, 20);

    // Each letter a later piece in a frame of its own: N lands near the map, F far from it. Then the pieces after which
    // the frame draws the map.
    [Theory]
    [InlineData("NNNNNNNNNNNN", new[] { 11 })]
    [InlineData("NFFNFFFF", new[] { 7 })]
    [InlineData("FFFFFN", new[] { 5 })]
    [InlineData("FFFF", new int[0])]
    [InlineData("N", new[] { 0 })]
    public void A_bake_in_pieces_draws_the_still_map_once_after_its_last_piece(string pieces, int[] drawnAfter)
    {
        var schedule = Baked();

        var drawn = new List<int>();
        for (var i = 0; i < pieces.Length; i++)
        {
            schedule.PieceBaked(nearMap: pieces[i] == 'N', last: i == pieces.Length - 1);
            if (schedule.DrawsAt(_view, Reach))
                drawn.Add(i);
        }

        Assert.Equal(drawnAfter, drawn);
        Assert.False(schedule.DrawsAt(_view, Reach));
    }

    public static TheoryData<string, Action<StillShadowSchedule>, Vector3, float, bool> InPlay => new()
    {
        { "scenery changed", s => s.SceneryChanged(), _view, Reach, true },
        { "view wandered far", _ => { }, _view + new Vector3(0.41f * Reach, 0, 0), Reach, true },
        { "zoomed out", _ => { }, _view, Reach * 1.1f, true },
        { "zoomed in", _ => { }, _view, Reach * 0.45f, true },
        { "view moved a little", _ => { }, _view + new Vector3(0, 0, 0.35f * Reach), Reach * 1.04f, false },
        { "a piece near the map", s => s.PieceBaked(nearMap: true, last: false), _view, Reach, false },
    };

    [Theory]
    [MemberData(nameof(InPlay))]
    public void What_changes_in_play_draws_the_map_at_once_even_while_pieces_still_come(
        string what, Action<StillShadowSchedule> change, Vector3 centre, float reach, bool draws)
    {
        var schedule = Baked();
        schedule.PieceBaked(nearMap: true, last: false);
        Assert.False(schedule.DrawsAt(_view, Reach));

        change(schedule);

        Assert.True(draws == schedule.DrawsAt(centre, reach), what);
        // A map drawn with the pieces baked so far owes them nothing at the last; one not drawn yet still does.
        schedule.PieceBaked(nearMap: false, last: true);
        Assert.True(draws != schedule.DrawsAt(centre, reach), what);
    }

    [Fact]
    public void A_change_while_no_frame_is_shown_is_drawn_at_the_first_frame_shown()
    {
        var schedule = new StillShadowSchedule();
        // The first frame shown draws the map wherever it looks.
        Assert.Null(schedule.Centre);
        Assert.True(schedule.DrawsAt(_view, Reach));
        Assert.False(schedule.DrawsAt(_view, Reach));

        // Under the loading screen no frame asks; the changes wait for the first that does.
        schedule.SceneryChanged();
        schedule.SceneryChanged();

        Assert.True(schedule.DrawsAt(_view, Reach));
        Assert.False(schedule.DrawsAt(_view, Reach));
    }

    // A whole bake whose first frame has drawn the map.
    private static StillShadowSchedule Baked()
    {
        var schedule = new StillShadowSchedule();
        schedule.SceneryChanged();
        Assert.True(schedule.DrawsAt(_view, Reach));
        return schedule;
    }
}
