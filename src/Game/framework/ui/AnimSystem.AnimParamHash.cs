/*
 * Starts tweens from a loose set of keys and values instead of a typed argument list. The set is a
 * dictionary filled by its constructor, SetData or the indexer; ValueTo takes an AnimData from the
 * pool, lets Apply copy each entry into its field, and hands it to Start, which initialises it and
 * adds it to the running list. Each key writes a field of its own, so the order of the entries
 * does not matter.
 */
using Engine;

namespace Game;

public partial class AnimSystem
{
    /// <summary>A tween's parameters by key, for <see cref="ValueTo"/>.</summary>
    public class AnimParamHash : Dictionary<AnimParamType, object>
    {
        public AnimParamHash()
        {
        }

        /// <summary>Alternating keys and values: key 1, value 1, key 2, value 2, ...</summary>
        public AnimParamHash(params object[] param) => SetData(param);

        /// <summary>Replaces the set with the alternating keys and values; a key that is not an <see cref="AnimParamType"/> throws.</summary>
        public AnimParamHash SetData(params object[] param)
        {
            // Drops the earlier entries, so one set can be refilled for another tween without old
            // keys leaking in.
            Clear();
            // The indexer lets a repeated key overwrite the earlier value, where Add would throw.
            // A last key without a value is ignored: five arguments store two pairs.
            for (var i = 0; i + 1 < param.Length; i += 2) this[(AnimParamType)param[i]] = param[i + 1];
            return this;
        }
    }

    /// <summary>Starts a tween built from a parameter set; keys left out keep a new tween's values. A value of the wrong type throws.</summary>
    public static AnimData ValueTo(AnimParamHash animParamHash)
    {
        var data = HeapObjectPool<AnimData>.GetObject();
        // A failed cast leaves through here before Start, so a half-filled tween never reaches the
        // running list.
        foreach (var (key, value) in animParamHash) Apply(data, key, value);
        return Start(data);
    }

    /// <summary>
    /// Unboxing needs the exact type: 1 under Time is an int and throws, 1f works, and a Vector2
    /// under FromV3 throws too. A null throws for the value types but passes the cast for objects,
    /// arrays and delegates.
    /// </summary>
    private static void Apply(AnimData data, AnimParamType key, object value)
    {
        // A key without a case is skipped silently. Vector4 tweens and the target transform of
        // Move have no key.
        switch (key)
        {
            case AnimParamType.GameObj: data.m_animGameObejct = (SceneObject)value; break;
            case AnimParamType.FromV3: data.m_fromV3 = (Vector3)value; break;
            case AnimParamType.FromV2: data.m_fromV2 = (Vector2)value; break;
            case AnimParamType.FromFloat: data.m_fromFloat = (float)value; break;
            case AnimParamType.FromColor: data.m_fromColor = (Color)value; break;
            case AnimParamType.ToV3: data.m_toV3 = (Vector3)value; break;
            case AnimParamType.ToV2: data.m_toV2 = (Vector2)value; break;
            case AnimParamType.ToFloat: data.m_toFloat = (float)value; break;
            case AnimParamType.ToColor: data.m_toColor = (Color)value; break;
            case AnimParamType.DelayTime: data.m_delayTime = (float)value; break;
            case AnimParamType.AnimType: data.m_animType = (AnimType)value; break;
            case AnimParamType.Time: data.m_totalTime = (float)value; break;
            case AnimParamType.InteType: data.m_interpolationType = (InterpType)value; break;
            case AnimParamType.IsIgnoreTimeScale: data.m_ignoreTimeScale = (bool)value; break;
            case AnimParamType.PathType: data.m_pathType = (PathType)value; break;
            case AnimParamType.V3Control: data.m_v3Contral = (Vector3[])value; break;
            case AnimParamType.floatControl: data.m_floatContral = (float[])value; break;
            case AnimParamType.IsIncludeChild: data.m_isChild = (bool)value; break;
            // Sets the flag only. Move derives AnimType from the same choice, but here the caller
            // has to pass a matching AnimType as well.
            case AnimParamType.IsLocal: data.m_isLocal = (bool)value; break;
            case AnimParamType.RepeatType: data.m_repeatType = (RepeatType)value; break;
            case AnimParamType.RepeatCount: data.m_repeatCount = (int)value; break;
            case AnimParamType.CustomMethodV3: data.m_customMethodV3 = (AnimCustomMethodVector3)value; break;
            case AnimParamType.CustomMethodV2: data.m_customMethodV2 = (AnimCustomMethodVector2)value; break;
            case AnimParamType.CustomMethodFloat: data.m_customMethodFloat = (AnimCustomMethodFloat)value; break;
            case AnimParamType.Space: data.m_space = (float)value; break;
            case AnimParamType.CallBack: data.m_callBack = (AnimCallBack)value; break;
            case AnimParamType.CallBackParams: data.m_parameter = (object[])value; break;
        }
    }
}
