namespace Pyrelane.Engine.Loop;

/// <summary>A pending load or unload; it finishes on a later frame step, after every operation asked for before it.</summary>
public sealed class SceneOperation
{
    private Action<SceneOperation>? _completed;

    internal SceneOperation(int sceneIndex, bool isUnload)
    {
        SceneIndex = sceneIndex;
        IsUnload = isUnload;
    }

    public int SceneIndex { get; }

    public bool IsUnload { get; }

    /// <summary>From 0 to 1; 1 exactly when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>True when it finished without doing its work (the scene was already loaded, or not loaded).</summary>
    public bool Failed { get; private set; }

    /// <summary>Runs <paramref name="callback"/> when done, or at once when already done.</summary>
    public void OnCompleted(Action<SceneOperation> callback)
    {
        if (IsDone)
            callback(this);
        else
            _completed += callback;
    }

    /// <summary>What stopped the scene's build, when its build threw; the scene is then not loaded.</summary>
    public Exception? Error { get; private set; }

    internal void Finish(bool failed, Exception? error = null)
    {
        Error = error;
        Progress = 1;
        IsDone = true;
        Failed = failed;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }

    internal int FramesLeft { get; set; }
}
