using Pyrelane.Art.Figures;

namespace Pyrelane.Game.Captains.Config;

/// <summary>How one captain looks, in the station and on its portrait alike.</summary>
public sealed record CaptainLook(
    BodyBuild Build, uint Skin, HairStyle Hair, uint HairColour, uint Coat, uint Trim, CaptainHeadgear Headgear, CaptainMark Mark);
