using System.Reactive.Linq;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// What a blocking tutorial freezes while it holds the game: the camera's input, touches, the save schedule (after
/// one save of everything), the game clock and the back key. Only the tutorial that holds the game's turn freezes
/// and unfreezes it. The schedule comes back only when that tutorial completes: the moment its completion is marked,
/// which is a frame before it leaves tutorial mode, so that a quit in between keeps the lesson done and all it gave.
/// </summary>
public sealed class SerialTutorialMode(
    ISavegameScheduler savegameScheduler,
    ITutorialInputBlockerModel inputBlockerModel,
    ISerialTutorialArrowModel arrowModel,
    ITutorialStateModel tutorialStateModel,
    IBackButtonService backButtonService,
    ISerialTutorialTurn turn,
    ITutorialPoolPersistence tutorials,
    IGameTimeModel? gameTimeModel = null,
    ICameraUserInput? cameraUserInput = null)
{
    private IDisposable? _completionMark;

    /// <summary>Freezes the game for <paramref name="type"/>; false, freezing nothing, while another tutorial holds it.</summary>
    public bool Enter(TutorialType type)
    {
        if (!turn.TryTake(type))
            return false;
        cameraUserInput?.SetIsUserInputEnabled(false);
        inputBlockerModel.BlockInput();
        savegameScheduler.Suspend();
        savegameScheduler.SaveAll();
        _completionMark = tutorials[type].IsCompleted.Where(static done => done).Take(1).Subscribe(_ => ResumeSaves());
        gameTimeModel?.SetIsEnabled(false);
        backButtonService.SetIsEnabled(false);
        tutorialStateModel.IsSerialTutorialActive.Value = true;
        tutorialStateModel.ActiveTutorials.Add(type);
        return true;
    }

    /// <summary>Unfreezes what <see cref="Enter"/> froze and gives the turn to the next waiting tutorial.</summary>
    public void Exit(TutorialType type, bool entered, bool completed)
    {
        if (entered)
        {
            // Left without completion (a restart, the level torn down) the schedule stays off: a half-played lesson
            // is never saved. The next level start turns it back on.
            _completionMark?.Dispose();
            _completionMark = null;
            if (completed)
                ResumeSaves();
            gameTimeModel?.SetIsEnabled(true);
            arrowModel.HideArrows();
            inputBlockerModel.AllowInput();
            cameraUserInput?.SetIsUserInputEnabled(true);
            backButtonService.SetIsEnabled(true);
            tutorialStateModel.IsSerialTutorialActive.Value = false;
            tutorialStateModel.ActiveTutorials.Remove(type);
        }

        turn.Release(type);
    }

    private void ResumeSaves()
    {
        if (savegameScheduler.IsSuspended)
            savegameScheduler.Resume();
    }
}
