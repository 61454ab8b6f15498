namespace Pyrelane.Game.Cheats;

/// <summary>The console group of every option of a container, unless an option names its own.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CheatCategoryAttribute(string category) : Attribute
{
    public string Category { get; } = category;
}
