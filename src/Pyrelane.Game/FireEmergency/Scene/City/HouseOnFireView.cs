using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireEmergency.Scene.City;

/// <summary>The burning house: a fire in each of its windows, lower floor first, and the point its damage numbers rise from.</summary>
public sealed class HouseOnFireView
{
    public HouseOnFireView(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        var fires = new List<ParticleEffectView>();
        for (var i = 0; i < BattleStageArt.HouseWindows.Count; i++)
        {
            var fire = root.Tree.CreateObject("Fire" + i, root);
            fire.LocalPosition = BattleStageArt.HouseWindows[i] - new System.Numerics.Vector3(0, 0.3f, 0.15f);
            FireEffects.Flames(fire, 31 + (i * 11));
            fires.Add(new ParticleEffectView(fire));
        }

        Fires = fires;
        DamageAnchor = root.Tree.CreateObject("DamageAnchor", root);
        DamageAnchor.LocalPosition = BattleStageArt.HouseDamagePoint;
    }

    public SceneObject Root { get; }

    /// <summary>The house's fires in order; the upper floor's, last, go out first.</summary>
    public IReadOnlyList<ParticleEffectView> Fires { get; }

    public SceneObject DamageAnchor { get; }
}
