using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>The HUD's task area as a lesson sees it: it can be lifted over the lesson's cover and put back.</summary>
public interface ITaskHudDisplayView
{
    /// <summary>The layer the task area is drawn on; the HUD's until a lesson lifts it.</summary>
    UiLayer SortingLayerId { get; set; }

    /// <summary>Puts the task area back on the layer it had when it was made.</summary>
    void ResetSortingLayerId();
}
