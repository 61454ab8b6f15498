using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>The picture of an item that an expansion level brings.</summary>
public sealed class ExpandTabUnlockableItemView
{
    public Icon Root { get; } = Kit.Icon(IconName.Plus);

    public IconName Icon
    {
        set
        {
            Root.Sprite = Icons.Get(value);
            Root.Name = value.ToString();
        }
    }
}
