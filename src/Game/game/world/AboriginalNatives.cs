using Engine;

namespace Game;

/// <summary>A native in the world.</summary>
public class AboriginalNatives : Behaviour
{
    private NPCTableGenerate? m_npcTable;

    /// <summary>The native's NPC table key, set for natives made from the table.</summary>
    public string? key;

    /// <summary>The native's NPC table row; none for the camp's resident natives.</summary>
    public NPCTableGenerate? npcTable => key is null ? null : m_npcTable ??= DataGenerateManager<NPCTableGenerate>.GetData(key);

    /// <summary>Stops where it stands.</summary>
    public void Stand()
    {
        var agent = GetComponent<NavAgent>();
        if (!agent) return;
        agent!.isStopped = true;
        agent.ResetPath();
    }
}
