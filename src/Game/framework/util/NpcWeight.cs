namespace Game;

/// <summary>One entry of a weighted pick: an NPC table key and its weight.</summary>
public class NpcWeight
{
    public string key = "";
    public int weight;
}
