using Engine;

namespace Game;

/// <summary>
/// The fog of war over a square of the world: per grid cell the visibility now and the exploration so far, computed
/// from the registered revealers on a worker thread and published, with the previous result, as an RGBA texture
/// (r, g previous visibility and exploration; b, a current). The main thread only starts a computation, uploads its
/// result and advances the blend factor that fades the display from the previous result to the new one.
/// </summary>
public sealed partial class FOWSystem : MonoSingleton<FOWSystem>
{
    public enum State
    {
        Blending = 0,
        NeedUpdate = 1,
        UpdateTexture = 2,
    }

    public float worldSize = 512f;
    public int textureSize = 512;
    public float updateFrequency = 0.3f;
    public float textureBlendTime = 0.5f;
    public int blurIterations = 2;
    public float radiusOffset;
    public bool enableSystem = true;
    public bool enableRender = true;
    public bool enableFog = true;

    // One set for the process; only the computation touches the live list, the two queues are their own locks.
    internal static readonly BetterList<IFOWRevealer> mRevealers = new();
    internal static readonly BetterList<IFOWRevealer> mAdded = new();
    internal static readonly BetterList<IFOWRevealer> mRemoved = new();

    internal Transform? mTrans;
    internal Vector3 mOrigin;
    internal Color32[]? mBuffer0;
    internal Color32[]? mBuffer1;
    internal Color32[]? mBuffer2;
    internal Texture? mTexture;
    internal float mNextUpdate;
    internal int mTextureSizeSqr;
    internal Thread? mThread;
    private volatile bool mThreadWork;
    internal volatile float mBlendFactor;
    private volatile float mElapsed;
    private int m_state;

    public Texture? texture => mTexture;
    public float blendFactor => mBlendFactor;
    public float elapsed => mElapsed;

    /// <summary>The hand-over between the threads: the worker computes only in NeedUpdate, the main thread reads the
    /// buffers only after it has seen UpdateTexture.</summary>
    internal State mState
    {
        get => (State)Volatile.Read(ref m_state);
        set => Volatile.Write(ref m_state, (int)value);
    }


    public static void AddRevealer(IFOWRevealer? rev)
    {
        if (rev is null) return;
        lock (mAdded) mAdded.Add(rev);
    }

    public static void RemoveRevealer(IFOWRevealer? rev)
    {
        if (rev is null) return;
        lock (mRemoved) mRemoved.Add(rev);
    }

    public override void Init()
    {
        mTrans = transform;
        mTrans.localPosition = Vector3.zero;
        var p = mTrans.position;
        mOrigin = new Vector3(p.x - worldSize * 0.5f, p.y, p.z - worldSize * 0.5f);
        mTextureSizeSqr = textureSize * textureSize;
        mBuffer0 = new Color32[mTextureSizeSqr];
        mBuffer1 = new Color32[mTextureSizeSqr];
        mBuffer2 = new Color32[mTextureSizeSqr];
        mRevealers.Clear();
        lock (mRemoved) mRemoved.Clear();
        lock (mAdded) mAdded.Clear();
        // A background thread, so a window closed without this system being disposed still ends the process.
        mThread = new Thread(ThreadUpdate) { IsBackground = true, Name = "FOWSystem" };
        mThreadWork = true;
        mThread.Start();
    }

    public override void Dispose()
    {
        if (mThread is not null)
        {
            mThreadWork = false;
            mThread.Join();
            mThread = null;
        }
        mBuffer0 = null;
        mBuffer1 = null;
        mBuffer2 = null;
        if (mTexture is not null)
        {
            Destroy(mTexture);
            mTexture = null;
        }
    }

    protected override void Update()
    {
        if (!enableSystem) return;
        mBlendFactor = textureBlendTime > 0f ? Mathf.Clamp01(mBlendFactor + Time.deltaTime / textureBlendTime) : 1f;
        switch (mState)
        {
            case State.Blending:
                var now = Time.time;
                if (mNextUpdate < now)
                {
                    mNextUpdate = now + updateFrequency;
                    mState = State.NeedUpdate;
                }
                break;
            case State.UpdateTexture:
                UpdateTexture();
                break;
        }
    }

    // Nothing else in the game disposes the system: quitting must stop the worker and free the buffers.
    protected override void OnApplicationQuit() => Dispose();

    protected override void OnDestroy() => Dispose();

    /// <summary>Computes on the calling thread and shows the result at once, unblended. Main thread only, never
    /// while a computation runs.</summary>
    public void RenderImmediately()
    {
        UpdateBuffer();
        mState = State.UpdateTexture;
        UpdateTexture();
        mBlendFactor = 1f;
    }

    internal void UpdateTexture()
    {
        if (!enableRender || mBuffer0 is null) return;
        if (mTexture is null)
        {
            mTexture = new Texture(textureSize, textureSize, "FOWSystem") { filterMode = FilterMode.Bilinear };
            Upload();
            mState = State.Blending;
        }
        else if (mState == State.UpdateTexture)
        {
            Upload();
            mBlendFactor = 0f;
            mState = State.Blending;
        }
    }

    private void Upload()
    {
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(mBuffer0.AsSpan()).CopyTo(mTexture!.pixels);
        mTexture.Apply();
    }

    public bool IsVisible(Vector3 pos)
    {
        var b0 = Volatile.Read(ref mBuffer0);
        var b1 = Volatile.Read(ref mBuffer1);
        if (b0 is null || b1 is null) return false;
        var i = CellIndex(pos);
        return Volatile.Read(ref b0[i].r) > 64 || Volatile.Read(ref b1[i].r) != 0;
    }

    public bool IsExplored(Vector3 pos)
    {
        var b0 = Volatile.Read(ref mBuffer0);
        if (b0 is null) return false;
        return Volatile.Read(ref b0[CellIndex(pos)].g) != 0;
    }

    private int CellIndex(Vector3 pos)
    {
        var worldToTex = textureSize / worldSize;
        var x = Math.Clamp(Mathf.RoundToInt((pos.x - mOrigin.x) * worldToTex), 0, textureSize - 1);
        var y = Math.Clamp(Mathf.RoundToInt((pos.z - mOrigin.z) * worldToTex), 0, textureSize - 1);
        return y * textureSize + x;
    }

    private void ThreadUpdate()
    {
        var watch = new System.Diagnostics.Stopwatch();
        while (mThreadWork)
        {
            if (mState == State.NeedUpdate)
            {
                watch.Reset();
                watch.Start();
                UpdateBuffer();
                watch.Stop();
                mElapsed = watch.ElapsedMilliseconds * 0.001f;
                mState = State.UpdateTexture;
            }
            Thread.Sleep(1);
        }
    }
}
