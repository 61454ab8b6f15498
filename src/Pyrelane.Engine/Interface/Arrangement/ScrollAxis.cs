using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>The direction a <see cref="ScrollView"/> scrolls in.</summary>
public enum ScrollAxis
{
    Vertical = 0,
    Horizontal = 1,
}
