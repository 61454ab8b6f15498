/*
 * Covers the shell's helpers for clamping, mail links, enumeration texts, developer files and
 * collider bounds. Most cases are pure input and output, while the file test works in a real
 * temporary folder and the bounds tests build small scenes from box colliders. The nested browser
 * records addresses instead of opening them, and Near compares vectors with a tolerance.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Game.Shell.Utilities;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Tests.Shell.Extensions;

public sealed class UtilityTests
{
    /// <summary>
    /// In the last two rows the bounds cross, with 3 passed as min and 1 as max. Both 2 and 0 then
    /// give 3, the larger bound, where Math.Clamp would throw.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3, 3)]
    [InlineData(0, 1, 3, 1)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(2, 3, 1, 3)]
    [InlineData(0, 3, 1, 3)]
    public void Clamp_keeps_a_value_within_its_bounds_and_prefers_the_upper_when_they_cross(int value, int min, int max, int expected) =>
        Assert.Equal(expected, MathUtility.Clamp(value, min, max));

    [Fact]
    public void A_mail_link_writes_spaces_as_percent_twenty_and_escapes_what_would_end_a_field()
    {
        var browser = new Browser();
        Assert.True(new EmailUtility(browser).SendEmail("help@pyrelane.invalid", "Two words", "a+b & c=d"));
        // OriginalString is compared because Uri.ToString may unescape characters. An unescaped
        // "&" would begin a new field, and a plus sign must become %2B to remain distinct from a
        // space.
        Assert.Equal("mailto:help@pyrelane.invalid?subject=Two%20words&body=a%2Bb%20%26%20c%3Dd", browser.Opened.Single().OriginalString);
    }

    [Fact]
    public void The_text_of_an_enumeration_member_is_its_first_attribute_or_absent()
    {
        Assert.Equal(["first"], Marked.Tagged.GetStringRepresentation());
        Assert.Empty(Marked.Bare.GetStringRepresentation());
        // The value 7 has no declared member and so no attribute to read; the result must be
        // empty, not an exception.
        Assert.Empty(((Marked)7).GetStringRepresentation());
    }

    [Fact]
    public void Developer_files_stay_in_the_data_folder_and_stop_when_switched_off()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var io = new DebugIO(folder, new RecordingLogger());
            io.WriteFile("a", "log.txt");
            io.AppendToFile("b", "log.txt");
            // A path that climbs out of the folder is refused with an exception, whereas a write
            // while disabled is ignored silently, as the "c" below shows.
            Assert.Throws<ArgumentException>(() => io.WriteFile("x", "../escaped.txt"));
            io.SetIsEnabled(false);
            io.AppendToFile("c", "log.txt");

            Assert.Equal("ab", File.ReadAllText(Path.Combine(folder, "log.txt")));
            Assert.False(File.Exists(Path.Combine(folder, "..", "escaped.txt")));
        }
        finally
        {
            // Runs even when an assertion fails, and deletes recursively because the folder still
            // holds log.txt.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_hierarchy_box_joins_its_childrens_boxes_and_passes_over_inactive_and_empty_ones()
    {
        var tree = new SceneTree(new RecordingLogger());
        var scene = tree.AddScene(9, "bounds");
        var parent = scene.CreateObject("station");
        Box(parent, "left", new Vector3(-2, 0, 0));
        Box(parent, "right", new Vector3(3, 0, 0));
        // An active box here would stretch the maximum to 50.5, so the expected 3.5 proves that
        // inactive children are passed over.
        Box(parent, "hidden", new Vector3(50, 0, 0)).SetActive(false);
        var empty = scene.CreateObject("empty");
        empty.SetParent(parent);

        var bounds = BoundsCalculator.GetHierarchyBounds(parent);
        // The boxes are one unit wide, so the left one centred at -2 begins at -2.5 and the right
        // one centred at 3 ends at 3.5.
        Assert.Equal(new Vector3(-2.5f, -0.5f, -0.5f), bounds.Min);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), bounds.Max);
        Assert.True(BoundsCalculator.IsEmpty(BoundsCalculator.GetHierarchyBounds(empty)));
    }

    [Fact]
    public void A_turned_collider_keeps_its_extents_sizes_with_a_sign_flipped()
    {
        var scene = new SceneTree(new RecordingLogger()).AddScene(9, "bounds");
        var turned = scene.CreateObject("turned");
        turned.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var collider = turned.AddComponent(new BoxCollider { Size = new Vector3(2, 4, 6) });

        var extents = BoundsCalculator.GetColliderBounds(collider).Extents;
        // The half sizes (1, 2, 3) are turned as a vector: a quarter turn about Y moves 3 into X
        // and -1 into Z. Callers can therefore meet a negative extent, and the size along that
        // axis is its absolute value.
        Assert.Equal(new Vector3(3, 2, -1), extents, new Near());
    }

    private static SceneObject Box(SceneObject parent, string name, Vector3 at)
    {
        var child = parent.Scene.CreateObject(name);
        child.SetParent(parent);
        child.Position = at;
        child.AddComponent(new BoxCollider());
        return child;
    }

    private enum Marked
    {
        [StringRepresentation("first")]
        [StringRepresentation("second")]
        Tagged,
        Bare,
    }

    private sealed class Browser : IWebBrowser
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
