using Engine;

namespace Game;

/// <summary>The player character in the world.</summary>
public class Player : Behaviour
{
    private const string StackingTrap = "Buff10011";
    private const string HealthCode = "7";

    /// <summary>The active timed buffs; the main screen's clock ticks them.</summary>
    public List<buff> buffList = new();

    /// <summary>The anchor above the head that tutorial speech bubbles are placed over.</summary>
    public SceneObject? TipsObj;

    /// <summary>While set, the player picks up or harvests the target it walks to.</summary>
    public bool IsPickup;

    /// <summary>Stops the player character where it stands; a character without movement has nothing to stop.</summary>
    public virtual void PlayerIdle()
    {
    }

    /// <summary>The player character faints; without a skeleton there is no animation to play.</summary>
    public virtual void PlayerSyncope()
    {
    }

    /// <summary>
    /// A trap's buff: the stacking trap starts or extends its buff like an item buff; any other trap
    /// costs its first amount of health.
    /// </summary>
    public void TrapBuffer(string buffid)
    {
        var backpack = GameManager.Instance.BackpackData;
        if (buffid == StackingTrap)
        {
            backpack.StartBuff(buffid);
            return;
        }
        var row = DataGenerateManager<BuffTableGenerate>.GetData(buffid);
        backpack.AddPerproty(HealthCode, row.m_effectParam1.Length > 0 ? -row.m_effectParam1[0] : 0);
    }
}
