namespace Pyrelane.Game.Cheats;

/// <summary>How the console shows one option: its group, label, place in the group and, for numbers, range and step.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class CheatOptionAttribute : Attribute
{
    /// <summary>Overrides the container's category.</summary>
    public string? Category { get; init; }

    /// <summary>The label; the member's name when absent.</summary>
    public string? Name { get; init; }

    /// <summary>The place within the category; options without one follow those with one, in declaration order.</summary>
    public int Order { get; init; } = int.MaxValue;

    /// <summary>The lowest number offered; with <see cref="Max"/>, numbers outside are not offered.</summary>
    public double Min { get; init; } = double.NegativeInfinity;

    public double Max { get; init; } = double.PositiveInfinity;

    /// <summary>The step of the number field's buttons.</summary>
    public double Increment { get; init; } = 1;
}
