using Pyrelane.Engine.Audio;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Audio;

/// <summary>
/// Binds the game's side of <paramref name="mixer"/> (the one the audio device feeds), the synthesised sounds and both
/// audio services; the game root installs it.
/// </summary>
public sealed class AudioInstaller(Mixer mixer) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new MixerAudio(mixer)).AsInterfacesAndSelf();
        scope.BindMethod<IAudioConfig>(s => AudioConfig.Synthesised(s.Resolve<IAudioMixer>()));
        scope.Bind<AudioService>().AsInterfaces();
        scope.Bind<SoundEffectService>().AsInterfaces().NonLazy();
    }
}
