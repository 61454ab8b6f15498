using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.World;

public sealed class WorldAnchorTests
{
    [Fact]
    public void Stands_over_its_target_and_hides_when_the_target_goes()
    {
        var tree = new SceneTree(new RecordingLogger()) { ScreenSize = new Vector2(1080, 1920) };
        tree.AddScene(0, "Level");
        var camera = tree.CreateObject("camera");
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
        var figure = tree.CreateObject("figure");
        var root = new InterfaceRoot(1080, 1920);
        var anchor = new WorldAnchor(tree) { Target = figure };
        root.Layer(UiLayer.WorldUi).Add(anchor);

        root.Update(0.016f);
        Assert.True(anchor.IsShown);
        Assert.True(Vector2.Distance(new Vector2(540, 960), anchor.Position) < 0.5f, $"at {anchor.Position}");

        anchor.Offset = new Vector3(0, 2, 0);
        root.Update(0.016f);
        Assert.True(anchor.Position.Y < 950, "lifting the point in the world lifts it on the screen");

        // Hidden by its owner, it stays hidden while it follows the camera, and shows again once wanted.
        anchor.Visible = false;
        root.Update(0.016f);
        Assert.False(anchor.IsShown);
        Assert.DoesNotContain(anchor, root.ShownElements());
        anchor.Visible = true;
        root.Update(0.016f);
        Assert.True(anchor.IsShown);

        figure.Destroy();
        root.Update(0.016f);
        Assert.False(anchor.IsShown);
    }

    [Fact]
    public void With_all_its_children_hidden_it_hides_and_shows_over_where_its_target_now_stands_in_the_update_a_child_shows()
    {
        var (tree, spot) = SpotSeenAt(new Vector2(540, 960));
        var root = new InterfaceRoot(1080, 1920);
        var bubble = new Element { Size = new Vector2(80, 80), Visible = false };
        var anchor = new WorldAnchor(tree) { Target = spot, Size = new Vector2(100, 100) };
        anchor.Add(bubble);
        root.Layer(UiLayer.WorldUi).Add(anchor);

        root.Update(0.016f);
        Assert.DoesNotContain(anchor, root.ShownElements());

        // The camera turns away from the spot while nothing shows, then the bubble shows.
        var camera = tree.MainCamera!.Owner;
        camera.Position += new Vector3(4, 0, 0);
        root.Update(0.016f);
        bubble.Visible = true;
        root.Update(0.016f);

        var (pixels, _) = tree.MainCamera.WorldToScreenPoint(spot.Position);
        Assert.True(anchor.IsShown);
        Assert.True(Vector2.Distance(root.ToCanvas(pixels), anchor.Position) < 0.5f, $"at {anchor.Position}, the spot at {pixels}");
    }

    [Theory]
    // Where its point falls on the 1080 x 1920 canvas, and where the anchor then stands (null: hidden). Its own box
    // reaches 100 either side and 100 up from the point, its child 80 down from the point on the left.
    [InlineData(540, 960, 540f, 960f)]
    [InlineData(30, 960, 100f, 960f)]
    [InlineData(1060, 960, 980f, 960f)]
    [InlineData(540, 1880, 540f, 1840f)]
    [InlineData(540, 40, 540f, 100f)]
    [InlineData(540, 1960, null, null)]
    [InlineData(-20, 960, null, null)]
    public void Kept_inside_the_canvas_it_slides_in_from_the_edge_it_would_stick_out_past_and_hides_once_its_point_is_off(
        float x, float y, float? standsX, float? standsY)
    {
        var tree = new SceneTree(new RecordingLogger()) { ScreenSize = new Vector2(1080, 1920) };
        tree.AddScene(0, "Level");
        var camera = tree.CreateObject("camera");
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        var lens = camera.AddComponent(new Camera());
        var spot = tree.CreateObject("spot");
        spot.Position = lens.ScreenPointToRay(new Vector2(x, y)).GetPoint(20);
        var root = new InterfaceRoot(1080, 1920);
        var anchor = new WorldAnchor(tree) { Target = spot, Size = new Vector2(200, 100), KeepInsideCanvas = true };
        anchor.Add(new Element
        {
            Anchors = Anchors.TopLeft,
            Pivot = Vector2.Zero,
            Size = new Vector2(80, 80),
            Position = new Vector2(0, 100),
        });
        root.Layer(UiLayer.WorldUi).Add(anchor);

        // The first frame lays it out; the second slides it by all it covers.
        root.Update(0.016f);
        root.Update(0.016f);

        Assert.Equal(standsX is not null, anchor.IsShown);
        if (standsX is { } sx && standsY is { } sy)
            Assert.True(Vector2.Distance(new Vector2(sx, sy), anchor.Position) < 1, $"at {anchor.Position}");
    }

    [Theory]
    // Where its point falls, the HUD's strip, and where a 100-high card kept clear of the HUD then stands.
    [InlineData(960, 250, 960f)]
    [InlineData(300, 250, 350f)]
    [InlineData(120, 250, 350f)]
    [InlineData(300, 0, 300f)]
    public void A_card_kept_clear_of_the_hud_slides_down_below_its_strip_and_nowhere_else(float y, float strip, float standsY)
    {
        var (tree, spot) = SpotSeenAt(new Vector2(540, y));
        var root = new InterfaceRoot(1080, 1920) { HudTopClearance = strip };
        var card = new WorldAnchor(tree) { Target = spot, Size = new Vector2(200, 100), KeepClearOfHud = true };
        var label = new WorldAnchor(tree) { Target = spot, Size = new Vector2(200, 100) };
        root.Layer(UiLayer.WorldUi).Add(card);
        root.Layer(UiLayer.WorldUi).Add(label);

        root.Update(0.016f);

        Assert.True(MathF.Abs(standsY - card.Position.Y) < 1, $"at {card.Position}");
        Assert.True(MathF.Abs(y - label.Position.Y) < 1, $"a label that need not keep clear stands at {label.Position}");
    }

    [Theory]
    // Where its point falls under a top strip reaching down to top, and where a 200 by 100 bubble kept clear of the HUD
    // then stands: out from under the left column (x 0-200, y 300-1100), the right one (x 880-1080, y 300-700) or the
    // offer row low on the left (x 220-620, y 1700-1850): sideways from a column, the shortest way from a row, staying
    // on the canvas and below the strip; and nowhere else.
    [InlineData(140, 600, 0, 300f, 600f)]
    [InlineData(960, 500, 0, 780f, 500f)]
    [InlineData(140, 250, 0, 140f, 250f)]
    [InlineData(960, 900, 0, 960f, 900f)]
    [InlineData(540, 600, 0, 540f, 600f)]
    // Under the row the shortest way is up; down would leave the canvas.
    [InlineData(400, 1750, 0, 400f, 1700f)]
    [InlineData(400, 1870, 0, 400f, 1700f)]
    // A column is left sideways, though up out of its top would be shorter.
    [InlineData(140, 400, 0, 300f, 400f)]
    // Up out of the row would be shortest, but would put it under the top strip, and down would leave the canvas: it
    // goes left, the shorter way across.
    [InlineData(400, 1780, 1660, 120f, 1780f)]
    public void A_bubble_kept_clear_of_the_hud_slides_out_from_under_its_button_groups(float x, float y, float top, float standsX, float standsY)
    {
        var (tree, spot) = SpotSeenAt(new Vector2(x, y));
        var root = new InterfaceRoot(1080, 1920)
        {
            HudGroups = [new Rect(0, 300, 200, 800), new Rect(880, 300, 200, 400), new Rect(220, 1700, 400, 150)],
            HudTopClearance = top,
        };
        var bubble = new WorldAnchor(tree) { Target = spot, Size = new Vector2(200, 100), KeepClearOfHud = true };
        root.Layer(UiLayer.WorldUi).Add(bubble);

        root.Update(0.016f);

        Assert.True(MathF.Abs(standsX - bubble.Position.X) < 1, $"at {bubble.Position}");
        Assert.True(MathF.Abs(standsY - bubble.Position.Y) < 1, $"at {bubble.Position}");
    }

    [Theory]
    // With a gap of 24 round each group, a 200 by 100 bubble under the left column (x 0-200, y 300-1100), flush against
    // it, or inside the gap stands 24 beside it, so it never reads as a badge of the column's buttons; one clear of the
    // gap stays put.
    [InlineData(140, 600, 324f)]
    [InlineData(300, 600, 324f)]
    [InlineData(310, 600, 324f)]
    [InlineData(330, 600, 330f)]
    public void A_bubble_kept_clear_of_the_hud_keeps_its_gap_from_a_group(float x, float y, float standsX)
    {
        var (tree, spot) = SpotSeenAt(new Vector2(x, y));
        var root = new InterfaceRoot(1080, 1920) { HudGroups = [new Rect(0, 300, 200, 800)], HudGap = 24 };
        var bubble = new WorldAnchor(tree) { Target = spot, Size = new Vector2(200, 100), KeepClearOfHud = true };
        root.Layer(UiLayer.WorldUi).Add(bubble);

        root.Update(0.016f);

        Assert.True(MathF.Abs(standsX - bubble.Position.X) < 1, $"at {bubble.Position}");
        Assert.True(MathF.Abs(y - bubble.Position.Y) < 1, $"at {bubble.Position}");
    }

    [Fact]
    public void Neighbours_in_a_crowd_show_as_one_bubble_and_the_next_shows_once_the_spot_is_clear()
    {
        var (tree, first) = SpotSeenAt(new Vector2(540, 960));
        var lens = tree.MainCamera!;
        SceneObject Spot(float x, float y)
        {
            var spot = tree.CreateObject($"spot {x}");
            spot.Position = lens.ScreenPointToRay(new Vector2(x, y)).GetPoint(20);
            return spot;
        }

        var root = new InterfaceRoot(1080, 1920);
        var crowd = new WorldAnchorCrowd();
        WorldAnchor Bubble(SceneObject target, WorldAnchorCrowd? of)
        {
            var anchor = new WorldAnchor(tree) { Target = target, Size = new Vector2(92, 92), Crowd = of };
            anchor.Add(new Element { Size = new Vector2(92, 92) });
            root.Layer(UiLayer.WorldUi).Add(anchor);
            return anchor;
        }

        // Three of a crew queue at one spot, a fourth stands well apart, and a card of another kind shares the spot.
        WorldAnchor[] queue = [Bubble(first, crowd), Bubble(Spot(570, 970), crowd), Bubble(Spot(520, 950), crowd)];
        var apart = Bubble(Spot(800, 960), crowd);
        var other = Bubble(Spot(545, 960), null);

        root.Update(0.016f);
        root.Update(0.016f);
        Assert.Equal([true, false, false], queue.Select(static b => b.IsShown));
        Assert.True(apart.IsShown);
        Assert.True(other.IsShown, "an anchor of no crowd is not hidden by one");

        // The first bubble's content goes: the next in line shows, and only it.
        queue[0].Children[0].Visible = false;
        root.Update(0.016f);
        root.Update(0.016f);
        Assert.Equal([true, false], queue.Skip(1).Select(static b => b.IsShown));

        // Left alone, the last shows too; an owner's hidden anchor takes no place.
        queue[1].Visible = false;
        root.Update(0.016f);
        root.Update(0.016f);
        Assert.True(queue[2].IsShown);
    }

    [Fact]
    public void A_crowd_goes_by_who_joined_first_also_for_a_bubble_that_joined_again_moved_to_another_crowd_or_left_the_canvas()
    {
        var (tree, spot) = SpotSeenAt(new Vector2(540, 960));
        var root = new InterfaceRoot(1080, 1920);
        var (queue, other) = (new WorldAnchorCrowd(), new WorldAnchorCrowd());
        WorldAnchor Bubble(WorldAnchorCrowd of)
        {
            var anchor = new WorldAnchor(tree) { Target = spot, Size = new Vector2(92, 92), Crowd = of };
            anchor.Add(new Element { Size = new Vector2(92, 92) });
            root.Layer(UiLayer.WorldUi).Add(anchor);
            return anchor;
        }

        // Many members with nothing to show between the three that share one spot, as in a built-up city.
        var first = Bubble(queue);
        for (var i = 0; i < 50; i++)
            Bubble(queue).Children[0].Visible = false;
        var (second, third) = (Bubble(queue), Bubble(queue));
        void Frames()
        {
            root.Update(0.016f);
            root.Update(0.016f);
        }

        Frames();
        Assert.Equal([true, false, false], new[] { first, second, third }.Select(static b => b.IsShown));

        // The first joins again while it shows: it now comes last, so it gives the spot up to the next.
        first.Crowd = queue;
        Frames();
        Assert.Equal([false, true, false], new[] { first, second, third }.Select(static b => b.IsShown));

        // The one that shows moves to another crowd: it still shows, and the queue's spot goes to the third, which
        // joined before the first came back.
        second.Crowd = other;
        Frames();
        Assert.Equal([false, true, true], new[] { first, second, third }.Select(static b => b.IsShown));

        // The one that shows is taken off the canvas: the first takes the spot, and gives it back once the other is put
        // back, which stayed in the queue before it.
        root.Layer(UiLayer.WorldUi).Remove(third);
        Frames();
        Assert.True(first.IsShown);
        root.Layer(UiLayer.WorldUi).Add(third);
        Frames();
        Assert.Equal([false, true], new[] { first, third }.Select(static b => b.IsShown));
    }

    [Fact]
    public void Cards_of_a_world_layer_kept_apart_stay_off_the_hud_and_off_each_other()
    {
        var (tree, first) = SpotSeenAt(new Vector2(540, 960));
        var lens = tree.MainCamera!;
        SceneObject Spot(float x, float y)
        {
            var spot = tree.CreateObject($"spot {x} {y}");
            spot.Position = lens.ScreenPointToRay(new Vector2(x, y)).GetPoint(20);
            return spot;
        }

        // A top strip down to 250, a column on the left (x 0-200, y 300-1100) and a gap of 24 round each group.
        var root = new InterfaceRoot(1080, 1920)
        {
            HudGroups = [new Rect(0, 300, 200, 800)],
            HudTopClearance = 250,
            HudGap = 24,
            KeepWorldCardsApart = true,
        };
        WorldAnchor Card(SceneObject target, bool clearOfHud)
        {
            var anchor = new WorldAnchor(tree) { Target = target, Size = new Vector2(200, 100), KeepClearOfHud = clearOfHud };
            anchor.Add(new Element { Size = new Vector2(200, 100) });
            root.Layer(UiLayer.WorldUi).Add(anchor);
            return anchor;
        }

        // Two "Done!" cards of neighbouring rooms, a ring over a figure standing by them, a ring under the column, a
        // label under the top strip and a card whose neighbour leaves it no room above.
        var done = Card(first, clearOfHud: true);
        var nextDone = Card(Spot(560, 970), clearOfHud: true);
        var ring = Card(Spot(530, 950), clearOfHud: false);
        var underColumn = Card(Spot(100, 700), clearOfHud: false);
        var underStrip = Card(Spot(540, 280), clearOfHud: false);
        var high = Card(Spot(800, 400), clearOfHud: true);
        var belowHigh = Card(Spot(800, 420), clearOfHud: true);

        root.Update(0.016f);
        root.Update(0.016f);

        WorldAnchor[] shown = [done, nextDone, ring, high];
        Assert.All(shown, static card => Assert.True(card.IsShown, $"{card.Name} at {card.PlacedBox}"));
        Assert.False(underColumn.IsShown, "a ring under the HUD's column hides");
        Assert.False(underStrip.IsShown, "a label under the top strip hides");
        Assert.False(belowHigh.IsShown, "a card with no room above the one it would cover hides");
        for (var i = 0; i < shown.Length; i++)
        {
            for (var j = i + 1; j < shown.Length; j++)
            {
                var (a, b) = (shown[i].PlacedBox, shown[j].PlacedBox);
                Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{a} covers {b}");
            }
        }

        Assert.True(nextDone.PlacedBox.Bottom <= done.PlacedBox.Y, $"the later card stands over the first: {nextDone.PlacedBox}");

        // The first card goes: the ring and the other card take their own spots again.
        done.Children[0].Visible = false;
        root.Update(0.016f);
        root.Update(0.016f);
        Assert.True(MathF.Abs(nextDone.PlacedBox.Bottom - 970) < 2, $"at {nextDone.PlacedBox}");
    }

    /// <summary>A tall screen's camera looking down on the ground, and a spot that it shows at <paramref name="pixel"/>.</summary>
    private static (SceneTree Tree, SceneObject Spot) SpotSeenAt(Vector2 pixel)
    {
        var tree = new SceneTree(new RecordingLogger()) { ScreenSize = new Vector2(1080, 1920) };
        tree.AddScene(0, "Level");
        var camera = tree.CreateObject("camera");
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        var lens = camera.AddComponent(new Camera());
        var spot = tree.CreateObject("spot");
        spot.Position = lens.ScreenPointToRay(pixel).GetPoint(20);
        return (tree, spot);
    }
}
