/*
 * Checks which element a point on the canvas belongs to, and the draw order that decides it. Each
 * test builds a small tree of boxes with hand-picked coordinates on the layers of a new
 * InterfaceRoot, then asks HitTest for points that tell the candidates apart. Hiding, disabled
 * input, clipping, rotation, scaling and hole masks are each set against an element that would
 * otherwise answer. The last test reads bounds after a layout instead, to show one element
 * tracking another.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class HitTestTests
{
    /// <summary>
    /// Top-left anchor and zero pivot make x and y the box's corner within its parent, so expected
    /// hits can be read straight off the numbers.
    /// </summary>
    private static Box BoxAt(float x, float y, float width, float height, string name) =>
        new() { Name = name, Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(x, y), Size = new(width, height) };

    [Fact]
    public void The_top_most_element_in_draw_order_is_hit_across_layers_and_siblings()
    {
        var root = new InterfaceRoot();
        var hud = BoxAt(0, 0, 500, 500, "hud");
        var first = BoxAt(100, 100, 200, 200, "first");
        var second = BoxAt(150, 150, 200, 200, "second");
        // Panels are drawn over the Hud layer although the hud box is added last: the layer
        // decides before the order of adding does.
        root.Layer(UiLayer.Panels).Add(first, second);
        root.Layer(UiLayer.Hud).Add(hud);

        // (200, 200) lies in all three boxes and goes to the sibling drawn last. (120, 120) misses
        // second, which starts at 150, and (20, 20) is left to the hud. At (800, 800) there is no
        // box, and the layers themselves do not answer.
        Assert.Same(second, root.HitTest(new(200, 200)));
        Assert.Same(first, root.HitTest(new(120, 120)));
        Assert.Same(hud, root.HitTest(new(20, 20)));
        Assert.Null(root.HitTest(new(800, 800)));

        // Moving first behind second in the sibling list draws it later, so it now wins the point
        // both share.
        first.SetSiblingIndex(1);
        Assert.Same(first, root.HitTest(new(200, 200)));
    }

    [Fact]
    public void Shown_elements_come_in_draw_order_each_parent_before_its_children_and_without_what_hides_with_a_hidden_parent()
    {
        var root = new InterfaceRoot();
        var panel = BoxAt(0, 0, 100, 100, "panel");
        var hidden = BoxAt(0, 0, 10, 10, "hidden");
        var panelChild = BoxAt(0, 0, 10, 10, "panelChild");
        var grandChild = BoxAt(0, 0, 5, 5, "grandChild");
        // This child is itself visible; it is missing from the result because its parent is
        // hidden.
        hidden.Add(BoxAt(0, 0, 5, 5, "underHidden"));
        panelChild.Add(grandChild);
        panel.Add(hidden, panelChild, BoxAt(0, 0, 10, 10, "lastChild"));
        hidden.Visible = false;
        root.Layer(UiLayer.Panels).Add(panel);
        root.Layer(UiLayer.Hud).Add(BoxAt(0, 0, 10, 10, "hud"));

        // Depth first: grandChild comes before lastChild, its parent's sibling. OfType leaves out
        // elements that are not boxes, which have no place in the expected names.
        Assert.Equal(
            ["hud", "panel", "panelChild", "grandChild", "lastChild"],
            root.ShownElements().OfType<Box>().Select(static b => b.Name));
    }

    [Fact]
    public void Hidden_input_disabled_and_clipped_away_elements_let_the_pointer_through()
    {
        var root = new InterfaceRoot();
        var below = BoxAt(0, 0, 400, 400, "below");
        var hidden = BoxAt(0, 0, 100, 100, "hidden");
        var passive = BoxAt(100, 0, 100, 100, "passive");
        var clip = new Element { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Position = new(200, 0), Size = new(100, 100), ClipChildren = true };
        var spilling = BoxAt(0, 0, 200, 200, "spilling");
        // The child is 200 square in a clip of 100, so it reaches 100 units past the clip to the
        // right and downwards.
        clip.Add(spilling);
        root.Layer(UiLayer.Panels).Add(below, hidden, passive, clip);
        hidden.Visible = false;
        passive.InputEnabled = false;

        Assert.Same(below, root.HitTest(new(50, 50)));
        Assert.Same(below, root.HitTest(new(150, 50)));
        Assert.Same(spilling, root.HitTest(new(250, 50)));
        // The spilling box covers this point, but the clip ends at y = 100, so the part cut away
        // does not catch the pointer and the box below is hit.
        Assert.Same(below, root.HitTest(new(250, 150)));
    }

    [Fact]
    public void Scaled_and_turned_elements_are_hit_where_they_are_drawn()
    {
        var root = new InterfaceRoot();
        var box = new Box { Anchors = Anchors.TopLeft, Pivot = new(0.5f, 0.5f), Position = new(500, 500), Size = new(200, 20) };
        root.Layer(UiLayer.Panels).Add(box);
        // Turned about its centre, the 200 by 20 box spans 400 to 600 in y and only 490 to 510 in
        // x. (500, 590) is now inside, and (590, 500), which the unturned box would cover, is not.
        box.Rotation = 90;
        Assert.Same(box, root.HitTest(new(500, 590)));
        Assert.Null(root.HitTest(new(590, 500)));

        box.Rotation = 0;
        // Half scale about the centre leaves 450 to 550 in x: 545 hits, while 560 misses though it
        // lies within the unscaled 400 to 600.
        box.Scale = new(0.5f, 0.5f);
        Assert.Same(box, root.HitTest(new(545, 500)));
        Assert.Null(root.HitTest(new(560, 500)));
    }

    [Fact]
    public void A_hole_mask_blocks_everything_but_its_holes()
    {
        var root = new InterfaceRoot();
        var button = BoxAt(300, 300, 100, 100, "button");
        root.Layer(UiLayer.Hud).Add(button);
        var blocker = new HoleMask { Anchors = Anchors.Stretch };
        // The hole is given as an element, not a rectangle, so it goes with that element's place
        // and visibility.
        blocker.Holes.Add(button);
        root.Layer(UiLayer.Tutorial).Add(blocker);

        Assert.Same(button, root.HitTest(new(350, 350)));
        Assert.Same(blocker, root.HitTest(new(100, 100)));

        // Hiding the button closes its hole; otherwise the press would pass through the mask to
        // whatever lies below.
        button.Visible = false;
        Assert.Same(blocker, root.HitTest(new(350, 350)));
    }

    [Fact]
    public void A_follower_lies_over_its_target_wherever_the_target_moves()
    {
        var root = new InterfaceRoot();
        var target = BoxAt(120, 80, 60, 40, "target");
        var panel = BoxAt(0, 0, 600, 600, "panel");
        panel.Add(target);
        root.Layer(UiLayer.Panels).Add(panel);
        var follower = new Follower { Target = target };
        root.Layer(UiLayer.Tutorial).Add(follower);
        root.Layout();
        // The follower sits in another layer than its target, so it matches canvas bounds and not
        // the target's position in its panel.
        Assert.Equal(new Rect(120, 80, 60, 40), follower.CanvasBounds);

        // Only the panel moves. The target's canvas place becomes (200 + 120, 10 + 80), and the
        // next layout takes the follower there.
        panel.Position = new(200, 10);
        root.Layout();
        Assert.Equal(new Rect(320, 90, 60, 40), follower.CanvasBounds);

        target.Visible = false;
        root.Layout();
        Assert.False(follower.Visible);
    }
}
