namespace Game;

/// <summary>A cell of a recycling list: it is given rows to show and told when it is parked and taken back.</summary>
public class ReusingScrollItemBase : UIBase
{
    /// <summary>The row the cell shows.</summary>
    public int m_index;

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void SetContent(int index, Dictionary<string, object> data)
    {
    }

    /// <summary>Called on every shown cell whenever the list's content moves.</summary>
    public virtual void OnDrag()
    {
    }
}
