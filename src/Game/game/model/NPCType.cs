namespace Game;

/// <summary>The kinds of native of the NPC table.</summary>
public enum NPCType
{
    NPC = 1,
    SpecialNPC = 2,
    Aboriginal = 3,
}
