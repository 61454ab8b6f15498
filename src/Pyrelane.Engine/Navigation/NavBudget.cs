namespace Pyrelane.Engine.Navigation;

/// <summary>
/// How many cells path searches may open in one frame; what is left over waits for the next frame, so many figures
/// setting off at once spread their searches instead of stalling one frame.
/// </summary>
public sealed class NavBudget
{
    private long _frame = -1;
    private int _left;

    /// <summary>Unlimited until set.</summary>
    public int IterationsPerFrame { get; set; } = int.MaxValue;

    /// <summary>What is left of this frame's budget, renewed when <paramref name="frame"/> is a new one.</summary>
    public int LeftIn(long frame)
    {
        if (frame != _frame)
        {
            _frame = frame;
            _left = IterationsPerFrame;
        }

        return _left;
    }

    public void Spend(int cells) => _left = Math.Max(0, _left - cells);
}
