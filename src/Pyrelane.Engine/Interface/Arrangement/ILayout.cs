using System.Numerics;

namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>Places an element's children inside its inner rectangle.</summary>
public interface ILayout
{
    /// <summary>The size the children need, given a width to wrap in.</summary>
    Vector2 Measure(Element owner, IReadOnlyList<Element> children, float availableWidth);

    /// <summary>
    /// Writes one rectangle per child into <paramref name="slots"/>, as long as <paramref name="children"/>, in the
    /// owner's units, margins already taken off. The owner keeps the slots from one arrangement to the next, since a
    /// text that changes every frame arranges its parents every frame.
    /// </summary>
    void Arrange(Element owner, IReadOnlyList<Element> children, Rect inner, Span<Rect> slots);
}
