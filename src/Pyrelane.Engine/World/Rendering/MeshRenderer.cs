namespace Pyrelane.Engine.World.Rendering;

/// <summary>Draws a mesh at its owner's pose with one material per mesh part.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials;

    public MeshRenderer(Mesh mesh, params Material[] materials)
    {
        Mesh = mesh;
        _materials = materials.Length > 0 ? [.. materials] : [.. Enumerable.Repeat(Material.Default, mesh.PartCount)];
    }

    public Mesh Mesh { get; set; }

    /// <summary>A copy of the material slots; assign a changed copy back to swap materials.</summary>
    public Material[] Materials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    public int MaterialCount => _materials.Length;

    public bool CastsShadows { get; set; } = true;

    /// <summary>The material of slot <paramref name="index"/>, or the last slot for parts beyond the list.</summary>
    public Material MaterialFor(int index) => _materials.Length == 0 ? Material.Default : _materials[Math.Min(index, _materials.Length - 1)];

    public void SetMaterial(int index, Material material)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _materials.Length);
        _materials[index] = material;
    }

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh.Bounds.Transform(Owner.LocalToWorld);

    protected internal override Component CloneFor(SceneObject owner)
    {
        var copy = (MeshRenderer)base.CloneFor(owner);
        copy._materials = [.. _materials];
        return copy;
    }
}
