namespace Game;

/// <summary>
/// One parsed configuration table: tab-separated text whose first line names the columns, followed by optional
/// "note", "default" and "type" header rows, then one row per line keyed by its first column.
/// </summary>
public partial class DataTable : Dictionary<string, SingleData>
{
    private const string NoteRow = "note";
    private const string DefaultRow = "default";
    private const string TypeRow = "type";

    public string? m_tableName;
    public Dictionary<string, string> m_defaultValue = new();
    public Dictionary<string, string> m_noteValue = new();
    public Dictionary<string, FieldType> m_tableTypes = new();
    public Dictionary<string, string> m_tableEnumTypes = new();
    public List<string> TableKeys = new();
    public List<string> TableIDs = new();
    public Dictionary<string, DataFieldAssetType> m_fieldAssetTypes = new();

    // Where each of TableKeys stands among the cells of a line: a column left without a name keeps its place, so
    // the cells after it still reach their own names.
    private readonly List<int> m_columnCells = new();

    public DataTable() : base(StringComparer.Ordinal)
    {
    }

    /// <summary>Parses a table text. Throws <see cref="DataTableException"/> "DataTable Analysis Error: ..." naming where it failed.</summary>
    public static DataTable Analysis(string stringData)
    {
        var table = new DataTable();
        var cursor = new ParseCursor();
        List<int>? textLines = null;
        try
        {
            var lines = SplitLines(stringData, out textLines);
            var cells = new List<string>();
            cursor.Stage = "解析Key";
            var names = SplitCells(stringData.AsSpan(lines[0]), new List<string>());
            for (cursor.Column = 0; cursor.Column < names.Count; cursor.Column++)
            {
                var name = names[cursor.Column];
                if (name.Length == 0) continue;
                if (table.TableKeys.Contains(name)) throw new FormatException("duplicate column name ->" + name + "<-");
                table.TableKeys.Add(name);
                table.m_columnCells.Add(cursor.Column);
            }
            var bodyStart = lines.Count;
            for (cursor.Line = 1; cursor.Line < lines.Count; cursor.Line++)
            {
                var line = stringData.AsSpan(lines[cursor.Line]);
                if (line.Length == 0) continue;
                SplitCells(line, cells);
                switch (cells[0])
                {
                    case NoteRow:
                        cursor.Stage = "解析注释";
                        table.m_noteValue = table.HeaderCells(cells);
                        continue;
                    case DefaultRow:
                        cursor.Stage = "解析默认值";
                        table.m_defaultValue = table.HeaderCells(cells);
                        continue;
                    case TypeRow:
                        cursor.Stage = "解析类型";
                        table.AnalysisFieldTypes(cells);
                        continue;
                }
                cursor.Stage = "解析正文";
                bodyStart = cursor.Line;
                break;
            }
            for (cursor.Line = bodyStart; cursor.Line < lines.Count; cursor.Line++)
            {
                var line = stringData.AsSpan(lines[cursor.Line]);
                if (line.Length == 0) continue;
                var row = table.ReadRow(SplitCells(line, cells), cursor);
                row.m_lineNumber = textLines[cursor.Line] + 1;
                table.AddData(row);
            }
            return table;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new DataTableException(
                "DataTable Analysis Error: 错误位置：" + cursor.Stage + " 行:" + TextLine(textLines, cursor.Line) + " 列：" + cursor.Column
                + " key:->" + cursor.RowKey + "<- PropertyName：->" + cursor.ColumnName + "<-\n" + e, e);
        }
    }

    /// <summary>Adds a parsed row under its main key; a row without one, or a key already present, fails.</summary>
    public void AddData(SingleData data)
    {
        if (TableKeys.Count == 0 || !data.TryGetValue(TableKeys[0], out var key))
            throw new FormatException("Add SingleData fail! The dataTable dont have MainKey!");
        if (ContainsKey(key)) throw new FormatException("Add SingleData fail! duplicate key ->" + key + "<-");
        data.m_SingleDataKey = key;
        Add(key, data);
        TableIDs.Add(key);
    }

    private SingleData ReadRow(List<string> cells, ParseCursor cursor)
    {
        var row = new SingleData(this, TableKeys.Count);
        cursor.RowKey = "";
        // Missing trailing cells read as empty: editors often trim them, and the default row then applies.
        for (cursor.Column = 0; cursor.Column < TableKeys.Count; cursor.Column++)
        {
            cursor.ColumnName = TableKeys[cursor.Column];
            var cell = CellOf(cells, cursor.Column);
            if (cursor.Column == 0) cursor.RowKey = cell;
            if (cell.Length != 0) row.Add(cursor.ColumnName, cell);
        }
        return row;
    }

    private Dictionary<string, string> HeaderCells(List<string> cells)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var j = 0; j < TableKeys.Count; j++)
            if (CellOf(cells, j) is { Length: > 0 } cell) values[TableKeys[j]] = cell;
        return values;
    }

    private void AnalysisFieldTypes(List<string> cells)
    {
        for (var j = 0; j < TableKeys.Count; j++)
        {
            // The first cell is the row's own label.
            if (m_columnCells[j] == 0 || CellOf(cells, j) is not { Length: > 0 } cell) continue;
            var column = TableKeys[j];
            var pieces = cell.Split('&');
            var kinds = pieces[0].Split('|');
            try
            {
                m_tableTypes[column] = ParseTool.ParseEnumName<FieldType>(kinds[0]);
                if (kinds.Length > 1) m_tableEnumTypes.Add(column, kinds[1]);
                m_fieldAssetTypes.Add(column, pieces.Length > 1 ? ParseTool.ParseEnumName<DataFieldAssetType>(pieces[1]) : DataFieldAssetType.Data);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                throw new FormatException("AnalysisFieldType Exception: [" + string.Join(", ", kinds) + "]\n" + e, e);
            }
        }
    }

    /// <summary>The cell of column <paramref name="column"/> of TableKeys in a split line; empty when the line is shorter.</summary>
    private string CellOf(List<string> cells, int column)
    {
        var at = m_columnCells[column];
        return at < cells.Count ? cells[at] : "";
    }

    /// <summary>
    /// The lines of the text: every CR and every LF ends one, so a CR LF pair leaves an empty line between.
    /// <paramref name="textLines"/> gives, per line, its line in the text as an editor counts it from 0.
    /// </summary>
    private static List<Range> SplitLines(string text, out List<int> textLines)
    {
        var lines = new List<Range>();
        textLines = new List<int>();
        var start = 0;
        var textLine = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\r' && text[i] != '\n') continue;
            lines.Add(start..i);
            textLines.Add(textLine);
            if (text[i] == '\n' || i + 1 == text.Length || text[i + 1] != '\n') textLine++;
            start = i + 1;
        }
        lines.Add(start..text.Length);
        textLines.Add(textLine);
        return lines;
    }

    private static int TextLine(List<int>? textLines, int line)
        => textLines is null || textLines.Count == 0 ? 0 : textLines[Math.Clamp(line, 0, textLines.Count - 1)];

    /// <summary>Splits a line at tabs outside double quotes into <paramref name="cells"/>; the quotes stay in the cell. n separating tabs give n + 1 cells.</summary>
    private static List<string> SplitCells(ReadOnlySpan<char> line, List<string> cells)
    {
        cells.Clear();
        var outside = true;
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"') outside = !outside;
            else if (c == '\t' && outside)
            {
                cells.Add(line[start..i].ToString());
                start = i + 1;
            }
        }
        cells.Add(line[start..].ToString());
        return cells;
    }

    private sealed class ParseCursor
    {
        public string Stage = "";
        public int Line;
        public int Column;
        public string RowKey = "";
        public string ColumnName = "";
    }
}
