namespace Engine;

/// <summary>Children in a column, first child at the top.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int mainAxis => 1;
}
