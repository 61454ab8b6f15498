using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Audio;

namespace Pyrelane.App;

/// <summary>
/// Gives the interface its click through the game's sound effects, so every button is heard at the player's sound
/// setting; the interface goes silent again when the game root ends.
/// </summary>
public sealed class InterfaceClickSounds(InterfaceRoot root, ISoundEffectService effects) : IInterfaceSounds, IInitializable, IDisposable
{
    public void PlayClick() => effects.Play(SoundEffectId.ButtonDefault);

    public void Initialize() => root.Sounds = this;

    public void Dispose()
    {
        if (ReferenceEquals(root.Sounds, this))
            root.Sounds = null;
    }
}
