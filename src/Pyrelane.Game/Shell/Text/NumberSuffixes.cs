namespace Pyrelane.Game.Shell.Text;

/// <summary>The magnitude suffixes of short numbers: K, M, B, T, then aa to cz, one per three decimal digits.</summary>
public static class NumberSuffixes
{
    public const int KTraditionalSuffixCount = 4;
    public const int KLettersInAlphabet = 26;
    public const int KSuffixDelimiter = 3;
    public const int KMaxNumber = 82;

    private const string Letters = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>Entry k − 1 stands for 10^(3k).</summary>
    public static IReadOnlyList<string> Suffixes { get; } = Build();

    private static string[] Build()
    {
        string[] traditional = ["K", "M", "B", "T"];
        return [.. traditional, .. "abc".SelectMany(first => Letters.Select(second => $"{first}{second}"))];
    }
}
