using System.Globalization;
using Engine;

namespace Game;

/// <summary>Small helpers of the game: finding objects by name, press feedback of list cells, weighted picks and time texts.</summary>
public static class Utils
{
    /// <summary>root itself when it has the name, else the first match of a depth-first search in child order.</summary>
    public static Transform? FindRecursively(Transform root, string name)
    {
        if (root.name == name) return root;
        for (var i = 0; i < root.childCount; i++)
        {
            var found = FindRecursively(root.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    public static SceneObject? FindRecursively(SceneObject root, string name) => FindRecursively(root.transform, name)?.sceneObject;

    public static T? FindBehaviour<T>(Transform root, string name) where T : class => FindRecursively(root, name)?.GetComponent<T>();

    /// <summary>Grows a pressed cell to 1.1 times the unit scale in 0.25 s of game time.</summary>
    public static void DownAnim(SceneObject obj) => PressScale(obj, Vector3.one * 1.1f);

    /// <summary>Brings a released cell back to the unit scale in 0.25 s of game time.</summary>
    public static void UpAnim(SceneObject obj) => PressScale(obj, Vector3.one);

    private static void PressScale(SceneObject obj, Vector3 to)
        => AnimSystem.Scale(obj, null, to, 0.25f, InterpType.Default, false, RepeatType.Once, -1, 0f, null);

    public static string ChageSecondsbyMinutes(int Scened)
        => string.Format(CultureInfo.InvariantCulture, "{0}时{1}分{2}秒", Scened / 3600, Scened % 3600 / 60, Scened % 60);

    /// <summary>
    /// The index of an entry picked by weight from the engine's random source: r is drawn from [0, sum) and the
    /// first entry whose running total reaches r wins, so the first entry also wins r = 0 whatever its weight.
    /// -1 for an empty list.
    /// </summary>
    public static int RandomByWeight(List<NpcWeight> npcWeights)
    {
        ArgumentNullException.ThrowIfNull(npcWeights);
        var sum = 0;
        foreach (var entry in npcWeights)
            sum += entry.weight;
        return PickByWeight(npcWeights, RandomSource.Range(0, sum));
    }

    internal static int PickByWeight(List<NpcWeight> npcWeights, int r)
    {
        var total = 0;
        for (var i = 0; i < npcWeights.Count; i++)
        {
            total += npcWeights[i].weight;
            if (total >= r) return i;
        }
        return -1;
    }
}
