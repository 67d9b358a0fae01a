namespace Engine;

/// <summary>
/// A load that completes in a later frame, so callers see the same order as with a real background load.
/// Yield it from a task, or poll <see cref="IsDone"/> and <see cref="progress"/>.
/// </summary>
public sealed class AssetRequest : IWait
{
    private readonly Type _type;
    private readonly string _path;
    private readonly int _requestedFrame;

    internal AssetRequest(Type type, string path)
    {
        _type = type;
        _path = path;
        _requestedFrame = Time.frameCount;
    }

    public bool IsDone { get; private set; }

    public float progress => IsDone ? 1f : 0f;

    /// <summary>The loaded asset, or null when nothing of the type is at the path; null before completion.</summary>
    public EngineObject? asset { get; private set; }

    public event Action<AssetRequest>? completed;

    /// <summary>Completes the load once a frame has begun since it was requested.</summary>
    internal bool TryComplete()
    {
        if (Time.frameCount <= _requestedFrame) return false;
        try
        {
            asset = Assets.Load(_type, _path);
        }
        catch (Exception e)
        {
            // The frame loop completes requests: a loader that fails ends this one with no asset, not the frame.
            Debug.LogException(e);
        }
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is not null)
            foreach (var d in handlers.GetInvocationList()) Guard.Run((Action<AssetRequest>)d, this);
        return true;
    }
}
