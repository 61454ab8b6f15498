namespace Pyrelane.Engine.Interface.Painting;

/// <summary>How a gradient combines with the colour of what it is laid on.</summary>
public enum GradientBlend
{
    /// <summary>The gradient's colours replace the element's.</summary>
    Override = 0,

    /// <summary>Channel by channel product, so a white element shows the gradient as it is.</summary>
    Multiply = 1,

    /// <summary>Channel by channel sum, saturating at white.</summary>
    Add = 2,
}
