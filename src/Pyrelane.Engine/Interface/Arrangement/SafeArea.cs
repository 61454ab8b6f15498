namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Fills its parent less the safe area, so what it holds stays clear of notches and system bars.</summary>
public sealed class SafeArea : Element
{
    public SafeArea()
    {
        Anchors = Anchors.Stretch;
        Name = "SafeArea";
    }

    protected override void OnAttached(InterfaceRoot root) => Padding = root.SafeInsets;

    /// <summary>Takes the root's current insets; the root calls this when the window changes.</summary>
    public void Refresh()
    {
        if (Root is { } root)
            Padding = root.SafeInsets;
    }
}
