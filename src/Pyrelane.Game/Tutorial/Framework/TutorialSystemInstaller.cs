using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Binds the framework's model factory and frame delay into a level scope, before the game's tutorials.</summary>
public sealed class TutorialSystemInstaller<TTutorialTypeEnum> : IInstaller
    where TTutorialTypeEnum : struct, Enum
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<FrameManipulator>().AsInterfaces();
        scope.Bind<TutorialModelFactory<TTutorialTypeEnum>>().AsInterfaces();
    }
}
