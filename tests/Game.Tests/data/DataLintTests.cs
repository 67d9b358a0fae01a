/*
 * Runs the data lint on the shipped resources and on a small set of files written to a temporary
 * folder. Fixture writes tables, a language file, an icon and a template with four known missing
 * names. Lint then adds a pending list and returns the exit code with the error text. Tests call
 * Fixture first and may overwrite its files before linting.
 */
using ResourceTools;

namespace Game.Tests.data;

public sealed class DataLintTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder, which exists
    /// only once Write has been called.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "strandfall-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_root)) Directory.Delete(m_root, recursive: true);
    }

    private string Write(string relative, string text)
    {
        var path = Path.Combine(m_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private void Fixture()
    {
        Write("Json/LanguageConfig.json", JsonTool.Dictionary2Json(new Dictionary<string, SingleField>
        {
            ["languageFields"] = new(FieldType.StringArray, "English", null),
            ["Module"] = new(FieldType.StringArray, "default", null),
        }));
        // Only Item_A_Name is translated, so row B of ItemTable refers to a missing language key.
        Write("Data/LangData_English_default.txt", "key\tvalue\nItem_A_Name\tA\n");
        // Row A resolves completely. Row B misses its name, its Rock template and build key B9,
        // while its icon "0" means none and is not reported.
        Write("Data/ItemTable.txt", "ID\tName\tModel\tIcon\tByBuild\ntype\tString&LocalizedLanguage\tString&Prefab\tString&Texture\tString&TableKey\n"
                                    + "A\tItem_A_Name\tTree\tLeaf\tB1\nB\tItem_B_Name\tRock\t0\tB9\n");
        Write("Data/BuildTable.txt", "ID\tMainID\ntype\tString&TableKey\nB1\tB1\n");
        Write("Art/Icons/Leaf.svg", "<svg/>");
        // The template exists, but its sprite names an asset that is not written, which makes the
        // fourth missing name.
        Write("Prefabs/Tree.json", "{\"template\":{\"name\":\"Tree\",\"components\":[{\"type\":\"SpriteRenderer\",\"fields\":{\"sprite\":{\"asset\":\"Art/Icons/Bark\"}}}]}}");
    }

    private (int code, string errors) Lint(string pending)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = DataLint.Run(m_root, Write("pending.txt", pending), output, errors);
        return (code, errors.ToString());
    }

    [Fact]
    public void The_shipped_data_names_only_what_exists_or_is_listed_as_pending()
        => Assert.Empty(DataLint.Check(Path.Combine(ShippedData.AssetsRoot, "Resources"), Path.Combine(ShippedData.AssetsRoot, DataLint.PendingFileName)));

    [Fact]
    public void Each_missing_name_is_reported_with_its_table_key_and_column()
    {
        Fixture();
        var (code, errors) = Lint("");
        Assert.Equal(1, code);
        // The errors are sorted ordinally before comparing, so the test does not depend on the
        // order in which the lint reports them.
        Assert.Equal(
        [
            "table ItemTable, key B, column ByBuild: missing key of BuildTable B9",
            "table ItemTable, key B, column Model: missing template Rock",
            "table ItemTable, key B, column Name: missing language key of LangData_English_default Item_B_Name",
            "template Tree, object Tree, SpriteRenderer.sprite: missing asset Art/Icons/Bark",
        ], errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Pending_names_pass_until_they_exist()
    {
        Fixture();
        // These writes supply Rock, the second item name and B9, which leaves the Bark sprite as
        // the only missing name.
        Write("Prefabs/Rock.json", "{\"template\":{\"name\":\"Rock\"}}");
        Write("Data/LangData_English_default.txt", "key\tvalue\nItem_A_Name\tA\nItem_B_Name\tB\n");
        Write("Data/BuildTable.txt", "ID\tMainID\ntype\tString&TableKey\nB1\tB1\nB9\tB1\n");
        // Bark is missing and listed, so it passes. Rock is listed but now exists, and that
        // outdated line alone makes the exit code 1.
        var (code, errors) = Lint("# reviewed\nasset\tArt/Icons/Bark\tthe bark sprite comes with the tree art\ntemplate\tRock\tauthored by now\n");
        Assert.Equal(1, code);
        Assert.Equal("pending.txt: template Rock is listed as still to be authored but nothing misses it; remove the line", errors.Trim());

        // Lint overwrites pending.txt, so without the Rock line the same data gives code 0 and no
        // errors.
        Assert.Equal((0, ""), Lint("asset\tArt/Icons/Bark\tthe bark sprite comes with the tree art\n"));
    }
}
