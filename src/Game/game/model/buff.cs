namespace Game;

// The record's name is part of the save vocabulary the screens and the world share; it stays lower case.
#pragma warning disable CS8981

/// <summary>An active timed buff of the survivor, made from a buff table row.</summary>
public sealed class buff
{
    private const int KeepsEffectOnEnd = 2;

    public string buffId = "";
    /// <summary>Seconds left.</summary>
    public int buffTime;
    /// <summary>Seconds until the effect repeats.</summary>
    public int deltaTime;
    /// <summary>The repeat period; -1 when the effect does not repeat.</summary>
    public int spaceTime;
    public int effectParam;
    /// <summary>How many durations may be stacked.</summary>
    public int maxCount;
    /// <summary>The property code of the effect.</summary>
    public int perprotyType;
    public bool isnegativeBuff;

    public buff()
    {
    }

    public buff(string key, BuffTableGenerate row)
    {
        buffId = key;
        buffTime = (int)row.m_PersistTime;
        deltaTime = (int)row.m_DeltaTime;
        spaceTime = (int)row.m_DeltaTime;
        effectParam = row.m_effectParam1.Length > 0 ? row.m_effectParam1[0] : 0;
        maxCount = row.m_WarpNum;
        perprotyType = row.m_EffectType.Length > 0 ? row.m_EffectType[0] : 0;
        isnegativeBuff = row.m_IsNative != 0;
    }

    /// <summary>
    /// What the end of a buff of that row takes off: its start effect reversed (the property code and the
    /// amount to add). False when the row keeps its effect or has none.
    /// </summary>
    public static bool EndEffect(BuffTableGenerate row, out int perprotyType, out int amount)
    {
        perprotyType = amount = 0;
        if (row.m_AddType == KeepsEffectOnEnd || row.m_EffectType.Length == 0 || row.m_effectParam1.Length == 0) return false;
        perprotyType = row.m_EffectType[0];
        amount = row.m_IsNative != 0 ? row.m_effectParam1[0] : -row.m_effectParam1[0];
        return true;
    }
}
#pragma warning restore CS8981
