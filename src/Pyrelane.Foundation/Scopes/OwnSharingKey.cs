namespace Pyrelane.Foundation.Scopes;

/// <summary>A binding's own key in the instance store; it names the bound type and holds nothing else.</summary>
internal sealed class OwnSharingKey(Type type)
{
    public override string ToString() => type.Name;
}
