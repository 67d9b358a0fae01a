namespace Engine;

/// <summary>An asset bundle opening in a later frame. Yield it from a task, or poll <see cref="IsDone"/>.</summary>
public sealed class AssetBundleRequest : IWait
{
    private readonly string m_file;
    private readonly int m_requestedFrame;
    private bool m_done;

    internal AssetBundleRequest(string file)
    {
        m_file = file;
        m_requestedFrame = Time.frameCount;
    }

    /// <summary>True from the first frame after the request; the bundle is opened then.</summary>
    public bool IsDone
    {
        get
        {
            if (!m_done && Time.frameCount > m_requestedFrame)
            {
                assetBundle = AssetBundle.LoadFromFile(m_file);
                m_done = true;
            }
            return m_done;
        }
    }

    public float progress => IsDone ? 1f : 0f;

    /// <summary>The opened bundle; null before completion and when the file is missing or not a bundle.</summary>
    public AssetBundle? assetBundle { get; private set; }
}
