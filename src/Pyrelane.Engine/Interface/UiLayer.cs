namespace Pyrelane.Engine.Interface;

/// <summary>The layers of the interface, lowest first; a higher layer draws over and is hit before a lower one.</summary>
public enum UiLayer
{
    /// <summary>Markers that follow points of the city: bubbles, rings, floating texts.</summary>
    WorldUi = 0,
    Hud = 1,
    Panels = 2,
    BelowTutorial = 3,
    Tutorial = 4,
    AboveTutorial = 5,
    PanelsAboveTutorial = 6,

    /// <summary>The dialogs with which stand-ins for outside services show themselves.</summary>
    StandInDialogs = 7,
}
