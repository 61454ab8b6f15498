namespace Pyrelane.Art.Kit;

/// <summary>The colour scheme of a button.</summary>
public enum ButtonLook
{
    /// <summary>Green: buy, upgrade, confirm.</summary>
    Primary = 0,

    /// <summary>Blue: navigation and the chosen tab.</summary>
    Secondary = 1,

    /// <summary>Red: quit, destroy, close.</summary>
    Danger = 2,

    /// <summary>Amber: the shop and special offers.</summary>
    Accent = 3,

    /// <summary>White with ink text: tabs not chosen, neutral choices.</summary>
    Plain = 4,

    /// <summary>Purple: gems and premium.</summary>
    Premium = 5,

    /// <summary>Dark red: the close cross on a red header.</summary>
    Close = 6,
}
