namespace Pyrelane.Game.Tasks;

/// <summary>The rules of the task slots: how many a city shows and how long a slot waits before its next task comes.</summary>
public interface ITaskSystemConfig
{
    int MaxTaskSlots { get; }

    /// <summary>Seconds a slot waits before its next task slides in.</summary>
    float NewTaskAnimationDelay { get; }
}

/// <summary>The shipped rules: three slots; how the cards look is the kit's <c>TaskLooks</c>.</summary>
public sealed record TaskSystemConfig(int MaxTaskSlots, float NewTaskAnimationDelay) : ITaskSystemConfig
{
    public static TaskSystemConfig Shipped { get; } = new(MaxTaskSlots: 3, NewTaskAnimationDelay: 0.35f);
}
