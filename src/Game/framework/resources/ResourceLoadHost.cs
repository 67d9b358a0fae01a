using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The scene object "ResourceIO" that runs the asynchronous loads: once per frame it reports a load's progress,
/// and once more with a done state when it has finished.
/// </summary>
internal sealed class ResourceLoadHost : Behaviour
{
    private const string c_objectName = "ResourceIO";

    private static ResourceLoadHost? s_instance;

    private static ResourceLoadHost Instance
    {
        get
        {
            if (Alive(s_instance)) return s_instance!;
            var holder = new SceneObject(c_objectName);
            DontDestroyOnLoad(holder);
            s_instance = holder.AddComponent<ResourceLoadHost>();
            return s_instance;
        }
    }

    /// <summary>Reports a not-done state every frame until <paramref name="wait"/> is done, then a done state; the first report comes within the call.</summary>
    public static void Track(IWait wait, Func<float> progress, Action<LoadState> report) => Instance.StartRoutine(Run(wait, progress, report));

    private static IEnumerator Run(IWait wait, Func<float> progress, Action<LoadState> report)
    {
        var state = new LoadState();
        while (!wait.IsDone)
        {
            state.progress = progress();
            report(state);
            yield return null;
        }
        state.isDone = true;
        state.progress = 1f;
        report(state);
    }
}
