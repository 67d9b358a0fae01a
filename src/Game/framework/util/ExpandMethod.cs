using Engine;

namespace Game;

/// <summary>
/// Writes vectors, colours and string lists in the text forms <see cref="ParseTool"/> reads, and small helpers for
/// directions on the ground plane, scene objects, cross-fades and effects.
/// </summary>
public static class ExpandMethod
{
    public static string ToSaveString(this Vector3 v)
        => NumberText.Float(v.x) + "," + NumberText.Float(v.y) + "," + NumberText.Float(v.z);

    public static string ToSaveString(this Vector2 v) => NumberText.Float(v.x) + "," + NumberText.Float(v.y);

    public static string ToSaveString(this Color c)
        => NumberText.Float(c.r) + "," + NumberText.Float(c.g) + "," + NumberText.Float(c.b) + "," + NumberText.Float(c.a);

    public static string ToSaveString(this IEnumerable<string> list) => string.Join("|", list);

    /// <summary>The direction turned by <paramref name="angle"/> degrees in the ground plane, anticlockwise seen from above.</summary>
    public static Vector3 Vector3RotateInXZ(this Vector3 dir, float angle) => RotateInXZ(dir, angle);

    /// <summary>The direction turned by <paramref name="angle"/> degrees in the ground plane, clockwise seen from above (the way a turn about the up axis goes).</summary>
    public static Vector3 Vector3RotateInXZ2(this Vector3 dir, float angle) => RotateInXZ(dir, -angle);

    /// <summary>The point turned about <paramref name="center"/> as <see cref="Vector3RotateInXZ"/> turns a direction.</summary>
    public static Vector3 PostionRotateInXZ(this Vector3 pos, Vector3 center, float angle) => center + RotateInXZ(pos - center, angle);

    /// <summary>The clockwise turn in degrees, 0 to 360, that brings <paramref name="dir"/> onto <paramref name="aimDir"/> in the ground plane.</summary>
    public static float GetRotationAngle(this Vector3 dir, Vector3 aimDir)
    {
        var from = new Vector3(dir.x, 0f, dir.z);
        var to = new Vector3(aimDir.x, 0f, aimDir.z);
        var angle = Vector3.Angle(from, to);
        return Vector3.Cross(from, to).y < 0f ? 360f - angle : angle;
    }

    private static Vector3 RotateInXZ(Vector3 dir, float angle)
    {
        var radians = angle * Mathf.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(dir.x * cos - dir.z * sin, dir.y, dir.x * sin + dir.z * cos);
    }

    /// <summary>Sets the local scale, with <paramref name="recursion"/> on every descendant too.</summary>
    public static void SetScale(this Transform tr, Vector3 scale, bool recursion)
    {
        tr.localScale = scale;
        if (!recursion) return;
        foreach (Transform child in tr) child.SetScale(scale, true);
    }

    /// <summary>Changes the active flag only when it differs, so nothing is enabled or disabled again for nothing.</summary>
    public static void SetActiveOptimize(this SceneObject go, bool isActive)
    {
        if (go.activeSelf != isActive) go.SetActive(isActive);
    }

    /// <summary>Plays <paramref name="animName"/> on track <paramref name="layer"/>, blending from what played there over <paramref name="time"/> seconds.</summary>
    public static TrackEntry CustomCrossFade(this AnimationState anim, string animName, int layer, float time)
    {
        var entry = anim.SetAnimation(layer, animName, anim.GetCurrent(layer)?.loop ?? true);
        entry.mixDuration = time;
        return entry;
    }

    /// <summary>How far the cross-fade on the track has come, 0 to 1; 1 when nothing is fading there.</summary>
    public static float GetCrossFadeProgress(this AnimationState anim, int layer)
    {
        var entry = anim.GetCurrent(layer);
        if (entry?.mixingFrom is null || entry.mixDuration <= 0f) return 1f;
        return Mathf.Clamp01(entry.mixTime / entry.mixDuration);
    }

    public static void RecursionPlay(this SceneObject go)
    {
        foreach (var effect in go.GetComponentsInChildren<ParticleSystem>(true)) effect.Play();
    }

    public static void RecursionPause(this SceneObject go)
    {
        foreach (var effect in go.GetComponentsInChildren<ParticleSystem>(true)) effect.Pause();
    }

    public static void RecursionStop(this SceneObject go)
    {
        foreach (var effect in go.GetComponentsInChildren<ParticleSystem>(true)) effect.Stop();
    }
}
