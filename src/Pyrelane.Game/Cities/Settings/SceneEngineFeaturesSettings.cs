namespace Pyrelane.Game.Cities.Settings;

/// <summary>The rendering switches of a city's level scene.</summary>
public interface ISceneEngineFeaturesSettings
{
    bool HasDepthTexture { get; }
}

/// <inheritdoc />
public sealed record SceneEngineFeaturesSettings(bool HasDepthTexture = false) : ISceneEngineFeaturesSettings;
