using Pyrelane.Art.Figures;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The body of a staff figure: its animation, and the helmet it swaps for its hair when it gears up.</summary>
public sealed class StaffBodyView(Figure figure, int variantId)
{
    public Figure Figure { get; } = figure;

    public int VariantId { get; } = variantId;

    public SceneObject Root => Figure.Root;

    /// <summary>True shows the helmet and hides the hair; false the reverse.</summary>
    public bool IsEquipped
    {
        get => Figure.IsEquipped;
        set => Figure.IsEquipped = value;
    }

    public bool IsSeated
    {
        get => Figure.Animator.IsSeated;
        set => Figure.Animator.IsSeated = value;
    }

    public bool IsMoving
    {
        get => Figure.Animator.IsMoving ?? false;
        set => Figure.Animator.IsMoving = value;
    }

    /// <summary>0 walks, 1 runs.</summary>
    public float SpeedPercentage
    {
        get => Figure.Animator.Speed;
        set => Figure.Animator.Speed = value;
    }

    public bool IsHelmetActive
    {
        set => Figure.Helmet.SetActive(value);
    }

    public bool IsHairActive
    {
        set => Figure.Hair.SetActive(value);
    }

    /// <summary>Back to standing, unequipped, as a body taken from its pool again starts.</summary>
    public void Reset()
    {
        IsMoving = false;
        IsEquipped = false;
        IsSeated = false;
    }
}
