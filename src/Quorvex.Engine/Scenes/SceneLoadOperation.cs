namespace Quorvex.Engine;

/// <summary>An asynchronous scene load: poll <see cref="Progress"/> and <see cref="IsDone"/> from a routine or an update.</summary>
public sealed class SceneLoadOperation
{
    private int _frames;

    internal SceneLoadOperation(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    public string SceneName { get; }

    public int BuildIndex { get; }

    /// <summary>0 to 1; it stops short of 1 until the scene is built and active.</summary>
    public float Progress { get; private set; }

    /// <summary>True once the scene is active (or the load was refused or replaced).</summary>
    public bool IsDone { get; private set; }

    internal static SceneLoadOperation Failed(string name)
    {
        var operation = new SceneLoadOperation(name, -1);
        operation.IsDone = true;
        return operation;
    }

    /// <summary>One frame of loading; true when the scene is ready to be built.</summary>
    internal bool Advance(int frames)
    {
        _frames++;
        Progress = 0.9f * _frames / frames;
        return _frames >= frames;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
