using System.Numerics;

namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Places an element's children inside its inner rectangle.</summary>
public interface ILayout
{
    /// <summary>The size the children need, given a width to wrap in.</summary>
    Vector2 Measure(Element owner, IReadOnlyList<Element> children, float availableWidth);

    /// <summary>One rectangle per child, in the owner's units, margins already taken off.</summary>
    IReadOnlyList<Rect> Arrange(Element owner, IReadOnlyList<Element> children, Rect inner);
}
