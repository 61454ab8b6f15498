namespace Pyrelane.Art.Figures;

/// <summary>The shape of a figure's body: how broad, how tall, how big its head.</summary>
public enum BodyBuild
{
    Regular = 0,
    Slim = 1,
    Broad = 2,
    Tall = 3,
}
