namespace Engine;

/// <summary>Children in a row, first child on the left.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int mainAxis => 0;
}
