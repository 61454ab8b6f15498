/*
 * Exposes a tutorial's watchable state without the controls that initialize or skip it.
 */
namespace Pyrelane.Game.Tutorial.Framework;

public interface ITutorialStateProvider<out TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    ITutorialState<TTutorialTypeEnum> State { get; }
}
