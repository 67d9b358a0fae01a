/*
 * Places children in equal cells and reports the size those cells need. The preferred sizes and
 * SetLayout both take their column and row counts from Grid, so measuring and placing agree for
 * the same count and width. Under the flexible constraint the shape follows the rect's current
 * width, so a new width can change the preferred height.
 */
namespace Engine;

/// <summary>
/// Children in equal cells, filled row by row from the upper left (or column by column), with a fixed number of
/// columns or rows or as many columns as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    /// <summary>Horizontal fills rows first, vertical fills columns first.</summary>
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    public override float preferredWidth
    {
        get
        {
            var (cols, _) = Grid(rectChildren.Count);
            return padding.horizontal + cols * cellSize.x + MathF.Max(0, cols - 1) * spacing.x;
        }
    }

    public override float preferredHeight
    {
        get
        {
            var (_, rows) = Grid(rectChildren.Count);
            return padding.vertical + rows * cellSize.y + MathF.Max(0, rows - 1) * spacing.y;
        }
    }

    /// <summary>
    /// Rounds the derived dimension up so a partly filled line still counts: 7 children in 3 fixed
    /// columns need 3 rows.
    /// </summary>
    private (int cols, int rows) Grid(int count)
    {
        if (count == 0) return (0, 0);
        var n = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                return (Math.Min(n, count), (count + n - 1) / n);
            case Constraint.FixedRowCount:
                return ((count + n - 1) / n, Math.Min(n, count));
        }
        var width = rectTransform.rect.width - padding.horizontal;
        // A row of n cells has n - 1 gaps, so one spacing is added before dividing: width 320,
        // cell 100 and spacing 10 give 330 / 110 = 3 columns. The 0.001 keeps float rounding from
        // dropping a column that fits exactly.
        var fit = cellSize.x + spacing.x > 0f ? (int)MathF.Floor((width + spacing.x + 0.001f) / (cellSize.x + spacing.x)) : count;
        var cols = Math.Clamp(fit, 1, count);
        return (cols, (count + cols - 1) / cols);
    }

    protected internal override void SetLayout()
    {
        var children = rectChildren;
        var (cols, rows) = Grid(children.Count);
        if (cols == 0) return;
        var r = rectTransform.rect;
        var usedW = cols * cellSize.x + (cols - 1) * spacing.x;
        var usedH = rows * cellSize.y + (rows - 1) * spacing.y;
        // The leftover goes negative when the cells overflow, and is not clamped, so the alignment
        // factor then applies to the overflow.
        var startX = padding.left + (r.width - padding.horizontal - usedW) * AlignmentOnAxis(0);
        var startY = padding.top + (r.height - padding.vertical - usedH) * AlignmentOnAxis(1);
        for (var i = 0; i < children.Count; i++)
        {
            int col, row;
            if (startAxis == Axis.Horizontal)
            {
                col = i % cols;
                row = i / cols;
            }
            else
            {
                col = i / rows;
                row = i % rows;
            }
            SetChildAlongAxis(children[i], 0, startX + col * (cellSize.x + spacing.x), cellSize.x);
            SetChildAlongAxis(children[i], 1, startY + row * (cellSize.y + spacing.y), cellSize.y);
        }
    }
}
