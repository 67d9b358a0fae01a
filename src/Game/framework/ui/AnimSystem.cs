using Engine;

namespace Game;

/// <summary>
/// The frame-driven tween engine. One host object "AnimSystem", made on first use, survives scene changes and
/// advances every running tween once per frame in creation order.
/// </summary>
public partial class AnimSystem : Behaviour
{
    private static AnimSystem? instance;

    public List<AnimData> animList = new();
    public List<AnimData> removeList = new();

    // The index of the pass's current tween, or -1 outside the pass, so that tweens removed from a callback
    // during the pass do not make it skip the next one.
    private int m_passIndex = -1;

    public static AnimSystem GetInstance()
    {
        if (instance) return instance!;
        var host = SceneObject.Find("AnimSystem") ?? new SceneObject("AnimSystem");
        if (!instance) instance = host.GetComponent<AnimSystem>() ?? host.AddComponent<AnimSystem>();
        if (Application.isPlaying) DontDestroyOnLoad(host);
        return instance!;
    }

    protected override void Awake()
    {
        if (!instance) instance = this;
    }

    protected override void Update()
    {
        for (m_passIndex = 0; m_passIndex < animList.Count; m_passIndex++)
        {
            var data = animList[m_passIndex];
            data.executeUpdate();
            if (data.m_isDone && !CompleteCycle(data)) removeList.Add(data);
        }
        m_passIndex = -1;

        foreach (var data in removeList) animList.Remove(data);
        removeList.Clear();
    }

    // A callback that throws ends its tween: left in the list, it would throw again every frame.
    private static bool CompleteCycle(AnimData data)
    {
        try
        {
            data.m_callBack?.Invoke(data.m_parameter);
        }
        catch (Exception e)
        {
            Debug.LogError("AnimSystem CallBack Exception: " + e);
            return false;
        }
        return data.AnimReplayLogic();
    }

    /// <summary>Stops every tween of <paramref name="animGameObject"/>, calling each one's callback first when <paramref name="isCallBack"/>.</summary>
    public static void StopAnim(SceneObject animGameObject, bool isCallBack = false)
    {
        var system = GetInstance();
        var stopped = system.animList.Where(d => d.m_animGameObejct == animGameObject).ToList();
        foreach (var data in stopped)
        {
            if (isCallBack) data.m_callBack?.Invoke(data.m_parameter);
        }
        foreach (var data in stopped) system.RemoveAnim(data);
    }

    public static void StopAnim(AnimData animData, bool isCallBack = false)
    {
        if (isCallBack) animData.m_callBack?.Invoke(animData.m_parameter);
        GetInstance().RemoveAnim(animData);
    }

    /// <summary>Jumps to the end: writes the end value, calls the callback and removes the tween without repeating it.</summary>
    public static void FinishAnim(AnimData animData)
    {
        animData.m_currentTime = animData.m_totalTime;
        animData.executeUpdate();
        animData.m_callBack?.Invoke(animData.m_parameter);
        GetInstance().RemoveAnim(animData);
    }

    public static void ClearAllAnim(bool isCallBack = false)
    {
        var system = GetInstance();
        if (isCallBack)
        {
            foreach (var data in system.animList.ToList()) data.m_callBack?.Invoke(data.m_parameter);
        }
        system.animList.Clear();
        if (system.m_passIndex >= 0) system.m_passIndex = -1;
    }

    private void RemoveAnim(AnimData data)
    {
        var index = animList.IndexOf(data);
        if (index < 0) return;
        animList.RemoveAt(index);
        if (index <= m_passIndex) m_passIndex--;
    }

    private static AnimData Start(AnimData data)
    {
        data.Init();
        GetInstance().animList.Add(data);
        return data;
    }
}
