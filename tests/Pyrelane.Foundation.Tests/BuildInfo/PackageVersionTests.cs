/*
 * Checks how package versions are read from text and written back, and how a JSON list of them is
 * looked up by identifier. Parsing is lenient about odd parts but needs three of them; text it
 * cannot read becomes the shared Unknown value, which the list loader relies on too.
 */
using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Foundation.Tests.BuildInfo;

public sealed class PackageVersionTests
{
    /// <summary>
    /// A part that is no number reads as 0, a fourth number is dropped, and a preview label without
    /// a number becomes preview 0. The suffix "rc-1", with its second dash, is left out altogether,
    /// so that version does not count as a preview.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2.3-preview.4", "1.2.3-preview.4", true)]
    [InlineData("1.2.3-beta", "1.2.3-preview.0", true)]
    [InlineData("1.2.3-rc-1", "1.2.3", false)]
    [InlineData("1.x.3", "1.0.3", false)]
    [InlineData("10.20.30.40", "10.20.30", false)]
    public void Parsing_reads_numbers_and_previews(string text, string written, bool preview)
    {
        var version = PackageVersion.Parse(text);

        Assert.Equal(written, version.ToString());
        Assert.Equal(preview, version.IsPreview);
    }

    [Theory]
    [InlineData("1.2")]
    [InlineData("")]
    [InlineData(null)]
    public void Unreadable_versions_become_unknown(string? text)
    {
        Assert.False(PackageVersion.TryParse(text, out var version));
        Assert.Equal(PackageVersion.Unknown, version);
        Assert.Equal("0.0.0-preview.0", version.ToString());
    }

    [Fact]
    public void The_shipped_list_is_looked_up_by_identifier()
    {
        var provider = PackageVersionProvider.Load(new Assets(new()
        {
            [PackageVersionProvider.AssetName] = """[{"identifier":"analytics","version":"2.1.0-preview.3"},{"identifier":"odd","version":"?"}]""",
        }))!;

        Assert.True(provider.TryGetVersion("analytics", out var version));
        Assert.Equal(new PackageVersion(2, 1, 0, 3), version);
        // An entry with an unreadable version stays in the list as Unknown, so it can be told from
        // an identifier that is not listed, for which the lookup returns false.
        Assert.Equal(PackageVersion.Unknown, provider.PackageVersionsByIdentifier["odd"]);
        Assert.False(provider.TryGetVersion("missing", out _));
        // Without the asset, Load returns null instead of an empty provider, so callers must check
        // for it.
        Assert.Null(PackageVersionProvider.Load(new Assets([])));
    }

    /// <summary>
    /// The versions differ, yet the constructor still throws: neither the first nor the last entry
    /// wins silently.
    /// </summary>
    [Fact]
    public void Two_packages_with_one_identifier_are_refused() =>
        Assert.Throws<ArgumentException>(() => new PackageVersionProvider(
            [new("a", new PackageVersion(1, 0, 0)), new("a", new PackageVersion(2, 0, 0))]));
}
