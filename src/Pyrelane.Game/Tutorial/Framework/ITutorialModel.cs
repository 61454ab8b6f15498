namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>The engine of one tutorial: it walks the steps its options give it.</summary>
public interface ITutorialModel<out TTutorialTypeEnum> : ITutorialStateProvider<TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    ITutorialContext Context { get; }

    /// <summary>Builds the run; the concrete tutorial calls it once from its own start-up.</summary>
    void Initialize();

    /// <summary>Abandons the current step and finishes the tutorial through its end step.</summary>
    void SkipTutorial();
}
