using System.Globalization;

namespace Pyrelane.Foundation.BuildInfo;

/// <summary>The version of one of the maker's own packages: major.minor.patch, optionally a numbered preview.</summary>
public readonly record struct PackageVersion(uint Major, uint Minor, uint Patch, uint Preview, bool IsPreview)
{
    public PackageVersion(uint major, uint minor, uint patch)
        : this(major, minor, patch, 0, false)
    {
    }

    public PackageVersion(uint major, uint minor, uint patch, uint preview)
        : this(major, minor, patch, preview, true)
    {
    }

    /// <summary>What an unreadable version becomes; a preview, so that it never passes for a release 0.0.0.</summary>
    public static PackageVersion Unknown { get; } = new(0, 0, 0, 0);

    public override string ToString() => IsPreview
        ? string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}-preview.{3}", Major, Minor, Patch, Preview)
        : string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Patch);

    /// <summary>
    /// Reads "1.2.3" or "1.2.3-preview.4". A single dash marks a preview whose number is the last dotted piece after
    /// it (0 when that is no number); no dash or several mean a release. A number piece that does not parse counts as 0.
    /// </summary>
    /// <exception cref="FormatException">Fewer than three number pieces.</exception>
    public static PackageVersion Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var dashed = text.Split('-');
        var numbers = dashed[0].Split('.');
        if (numbers.Length < 3)
            throw new FormatException($"'{text}' is not a version of the form major.minor.patch");

        var (major, minor, patch) = (Number(numbers[0]), Number(numbers[1]), Number(numbers[2]));
        return dashed.Length == 2
            ? new PackageVersion(major, minor, patch, Number(dashed[1].Split('.')[^1]))
            : new PackageVersion(major, minor, patch);
    }

    public static bool TryParse(string? text, out PackageVersion version)
    {
        try
        {
            version = Parse(text!);
            return true;
        }
        catch (Exception e) when (e is ArgumentNullException or FormatException)
        {
            version = Unknown;
            return false;
        }
    }

    private static uint Number(string piece) =>
        uint.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
