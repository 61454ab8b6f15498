using System.Reactive.Linq;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// F1 opens the console, and closes it again. The key comes through the input router, not the frame, so it works
/// while the game's time scale is 0 and while a text field has the keyboard.
/// </summary>
public sealed class CheatConsoleHotkey(ICheatConsole console, InputRouter input, IDisposer disposer) : IInitializable
{
    public void Initialize() =>
        input.CommandKeyPressed.Where(static key => key == InterfaceKey.F1).Subscribe(_ => console.Toggle()).AddTo(disposer);
}
