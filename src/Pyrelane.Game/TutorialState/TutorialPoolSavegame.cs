
namespace Pyrelane.Game.TutorialState;

/// <summary>Whether each tutorial is done; at most one entry per tutorial.</summary>
public sealed class TutorialPoolSavegame
{
    public List<TutorialSavegame> Tutorials { get; set; } = [];
}
