using System.Data.Common;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// A scene of the start that could not be built, as the savegame-error panel shows it: the cause in one sentence in
/// the player's language (the savegame's values, a local data file, the disk) with the way on, and for support the
/// scene and what it threw.
/// </summary>
public sealed record SceneFailureError(string CauseTerm, string Description, string Data) : ILoadError
{
    public const string SavegameTerm = "SceneFailedSavegame";
    public const string LocalDataTerm = "SceneFailedLocalData";
    public const string DiskTerm = "SceneFailedDisk";

    /// <summary>Every cause's term, in the order the panel holds their sentences.</summary>
    public static IReadOnlyList<string> CauseTerms { get; } = [SavegameTerm, LocalDataTerm, DiskTerm];

    public LoadErrorReason Reason => LoadErrorReason.SavegameCreationError;

    public string Text => Description + "\r\n" + Data;

    /// <summary>The failure of the scene <paramref name="scene"/>, sorted by what the player can do about it.</summary>
    public static SceneFailureError From(string scene, Exception error) =>
        new(CauseOf(error), $"Building the scene {scene} failed.", error.ToString());

    // The exception a scene's build throws is wrapped by the scopes' resolution; the innermost cause decides.
    private static string CauseOf(Exception error)
    {
        for (Exception? e = error; e is not null; e = e.InnerException)
        {
            switch (e)
            {
                case DbException or InvalidDataException:
                    return LocalDataTerm;
                case UnauthorizedAccessException:
                case IOException when e is not FileNotFoundException and not DirectoryNotFoundException and not EndOfStreamException:
                    return DiskTerm;
                default:
                    break;
            }
        }

        return SavegameTerm;
    }
}
