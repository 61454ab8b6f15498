using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shell.Views.Progress;

/// <summary>A ring that fills while something runs, such as a phone taking a call.</summary>
public sealed class ProgressIndicatorView : Element
{
    public ProgressIndicatorView(ButtonLook look = ButtonLook.Primary)
    {
        Name = "ProgressIndicator";
        Ring = Kit.Ring(0, look);
        Size = Ring.Size;
        Add(Ring.At(Anchors.Center));
    }

    public Ring Ring { get; }

    public void SetProgress(float progress) => Ring.Progress = progress;
}
