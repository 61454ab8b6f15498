using Pyrelane.Art.Kit;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>A lobby phone's spot: the item it belongs to, where its operator sits, and the ring that fills as a call is taken.</summary>
public sealed class PhoneView
{
    public PhoneView(PhoneLayout layout)
    {
        Layout = layout;
        ProgressIndicator.Visible = false;
        Label = WorldLabels.Over(layout.RingAnchor, ProgressIndicator);
    }

    public PhoneLayout Layout { get; }

    public int ItemId => Layout.ItemId;

    public SceneObject SeatPose => Layout.SeatPose;

    /// <summary>The progress ring over the phone; hidden until a call is being taken.</summary>
    public ProgressDisc ProgressIndicator { get; } = Kit.ProgressDisc();

    public WorldAnchor Label { get; }
}
