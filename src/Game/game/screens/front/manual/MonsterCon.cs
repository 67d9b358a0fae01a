namespace Game;

/// <summary>The handbook's monsters, listed once when the page is first shown.</summary>
public class MonsterCon : ManualPage
{
    protected override void Start() => InitItem();

    public void InitItem() => Fill(row => row.m_Type == (int)ManualType.Monster);
}
