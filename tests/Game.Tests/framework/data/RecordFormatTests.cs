/*
 * Pins the exact text of record files and the way typed values come back from them. A record is a
 * JSON object in which each saved key holds a string, and that string is itself the JSON text of
 * one SingleField; Inner builds the expected form. RecordManager keeps tables in a cache, so the
 * tests save, call CleanCache and read again to prove that a value came from the file.
 * PersistentSandbox is opened before any file is touched. Tests of parsing and enum errors use
 * RecordTable or SingleField directly and need no files.
 */
using System.Text;
using Engine;

namespace Game.Tests.framework.data;

[Collection(SharedStateCollection.Name)]
public class RecordFormatTests
{
    /// <summary>
    /// A backslash followed by a quote: the field's JSON sits inside a JSON string, so its quotes
    /// are escaped once in the file.
    /// </summary>
    private const string Q = "\\\"";

    /// <summary>
    /// The members come in a fixed order and the type is written as a number. The content is
    /// inserted as given, so it must not hold quotes or backslashes.
    /// </summary>
    private static string Inner(int type, string content, string enumType = "")
        => "{" + Q + "m_type" + Q + ":" + type + "," + Q + "m_content" + Q + ":" + Q + content + Q + "," + Q + "m_enumType" + Q + ":" + Q + enumType + Q + "}";

    /// <summary>
    /// The cases hold factories, because the test needs one field to save and a fresh one to
    /// compare with. Floats are written with up to seven significant digits, so 1/3 becomes
    /// 0.3333333 and 12345678 becomes 1.234568E+07. In "a|b|" the last bar keeps the empty third
    /// item.
    /// </summary>
    public static TheoryData<string, Func<SingleField>, string> EveryKind => new()
    {
        { "String", () => new SingleField("hi there"), Inner(0, "hi there") },
        { "Bool", () => new SingleField(true), Inner(1, "True") },
        { "Int", () => new SingleField(-12), Inner(2, "-12") },
        { "Float", () => new SingleField(0.5f), Inner(3, "0.5") },
        { "Float third", () => new SingleField(1f / 3f), Inner(3, "0.3333333") },
        { "Float large", () => new SingleField(12345678f), Inner(3, "1.234568E+07") },
        { "Float small", () => new SingleField(0.00001f), Inner(3, "1E-05") },
        { "Vector2", () => new SingleField(new Vector2(1.5f, -2f)), Inner(4, "1.5,-2") },
        { "Vector3", () => new SingleField(new Vector3(1f, 2.25f, -3f)), Inner(5, "1,2.25,-3") },
        { "Color", () => new SingleField(new Color(1f, 0.5f, 0f, 1f)), Inner(6, "1,0.5,0,1") },
        { "Enum", () => new SingleField(SystemLanguage.English), Inner(7, "English", "SystemLanguage") },
        { "StringArray", () => new SingleField(new List<string> { "a", "b", "" }), Inner(8, "a|b|") },
        { "IntArray", () => new SingleField(FieldType.IntArray, "1|2|3", null), Inner(9, "1|2|3") },
        { "FloatArray", () => new SingleField(FieldType.FloatArray, "0.5|1", null), Inner(10, "0.5|1") },
        { "BoolArray", () => new SingleField(FieldType.BoolArray, "True|False", null), Inner(11, "True|False") },
        { "Vector2Array", () => new SingleField(FieldType.Vector2Array, "1,2|3,4", null), Inner(12, "1,2|3,4") },
        { "Vector3Array", () => new SingleField(FieldType.Vector3Array, "1,2,3|4,5,6", null), Inner(13, "1,2,3|4,5,6") },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_is_written_byte_exact_and_reads_back(string kind, Func<SingleField> make, string inner)
    {
        using var sandbox = new PersistentSandbox();
        // Under this culture 0.5 would normally be written as "0,5", which clashes with the comma
        // between vector components. The exact bytes below prove that the culture is ignored.
        using var culture = CultureScope.DecimalComma();
        var table = RecordManager.GetData("Kinds");
        table.Set("k", make());
        RecordManager.SaveData("Kinds", table);

        var bytes = File.ReadAllBytes(sandbox.RecordPath("Kinds"));
        Assert.Equal("{\"k\":\"" + inner + "\"}", Encoding.ASCII.GetString(bytes));
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF, kind + " file starts with a byte-order mark");

        // Without this the next read would return the table still held in memory.
        RecordManager.CleanCache();
        var back = RecordManager.GetData("Kinds").GetRecord("k");
        var original = make();
        // A missing enum type is written as empty text, so null and empty are treated as equal on
        // both sides.
        Assert.Equal((original.m_type, original.m_content, original.m_enumType ?? ""), (back.m_type, back.m_content, back.m_enumType ?? ""));
    }

    [Fact]
    public void Int_field_inner_text_is_45_characters_and_typed_saves_read_back()
    {
        using var sandbox = new PersistentSandbox();
        using var culture = CultureScope.DecimalComma();
        RecordManager.SaveRecord("T", "k", 12);
        var text = sandbox.RecordText("T");
        Assert.Equal("{\"k\":\"" + Inner(2, "12") + "\"}", text);
        // The 45 characters are the field's own JSON,
        // {"m_type":2,"m_content":"12","m_enumType":""}, before the file adds a backslash to each
        // quote.
        Assert.Equal(45, JsonTool.Object2Json(RecordManager.GetData("T").GetRecord("k")).Length);

        RecordManager.SaveRecord("T", "f", 2.5f);
        RecordManager.SaveRecord("T", "v2", new Vector2(0.25f, 8f));
        RecordManager.SaveRecord("T", "v3", new Vector3(1.5f, 0f, -7.125f));
        // The three-part colour gets alpha 1, which the comparison after loading spells out.
        RecordManager.SaveRecord("T", "c", new Color(0.1f, 0.2f, 0.3f));
        RecordManager.SaveRecord("T", "b", false);
        RecordManager.SaveRecord("T", "s", "text");
        RecordManager.CleanCache();
        Assert.Equal(12, RecordManager.GetIntRecord("T", "k", 0));
        // The generic getter takes the type to read from the default value it is given.
        Assert.Equal(12, RecordManager.GetTRecord("T", "k", 0));
        Assert.Equal(2.5f, RecordManager.GetFloatRecord("T", "f", 0));
        Assert.Equal(new Vector2(0.25f, 8f), RecordManager.GetVector2Record("T", "v2", default));
        Assert.Equal(new Vector3(1.5f, 0f, -7.125f), RecordManager.GetVector3Record("T", "v3", default));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), RecordManager.GetColorRecord("T", "c", default));
        Assert.False(RecordManager.GetBoolRecord("T", "b", true));
        Assert.Equal("text", RecordManager.GetStringRecord("T", "s", null));
    }

    [Fact]
    public void Hot_update_flag_and_cleaned_record_have_their_exact_files()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("HotUpdateRecord", "UseHotUpdate", true);
        Assert.Equal("{\"UseHotUpdate\":\"" + Inner(1, "True") + "\"}", sandbox.RecordText("HotUpdateRecord"));
        RecordManager.CleanRecord("HotUpdateRecord");
        // Cleaning a record leaves a file with an empty object rather than deleting the file.
        Assert.Equal("{}", sandbox.RecordText("HotUpdateRecord"));
    }

    [Theory]
    [InlineData("quote \" inside")]
    [InlineData("back \\ slash")]
    [InlineData("line\nbreak\ttab\r")]
    [InlineData("中文文本")]
    [InlineData("del \u007f and bell \u0007")]
    public void Any_text_survives_save_and_load_and_the_file_stays_ascii(string value)
    {
        using var sandbox = new PersistentSandbox();
        // The awkward text is used in the key as well as in the value, so both must be escaped.
        RecordManager.SaveRecord("Text", "key \"" + value, value);
        // Characters outside ASCII must be written as escapes for this to hold, so the file does
        // not depend on a text encoding.
        Assert.All(File.ReadAllBytes(sandbox.RecordPath("Text")), b => Assert.True(b < 128));
        RecordManager.CleanCache();
        Assert.Equal(value, RecordManager.GetStringRecord("Text", "key \"" + value, null));
    }

    [Fact]
    public void Enum_saved_through_the_serializer_keeps_its_quotes_and_reads_back()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("T", "lang", SystemLanguage.English);
        var field = RecordManager.GetData("T").GetRecord("lang");
        // An enum saved this way goes through the JSON serializer, so it is stored as a String
        // whose content includes the quotes, without an enum type.
        Assert.Equal((FieldType.String, "\"English\""), (field.m_type, field.m_content));
        // The quotes around English are escaped twice, first in the field's JSON and then in the
        // file, which leaves three backslashes before each quote.
        Assert.Contains("\\\"m_content\\\":\\\"\\\\\\\"English\\\\\\\"\\\"", sandbox.RecordText("T"));
        RecordManager.CleanCache();
        // Reading works because GetTRecord knows the enum type from the default value and parses
        // the quoted text as JSON.
        Assert.Equal(SystemLanguage.English, RecordManager.GetTRecord("T", "lang", SystemLanguage.Unknown));
    }

    /// <summary>
    /// SetEnumRecord stores the bare member name, without the quotes that SaveRecord keeps, and
    /// does not record which enum it came from. A reader has to supply the type.
    /// </summary>
    [Fact]
    public void Enum_saved_with_SetEnumRecord_comes_back_as_text_only()
    {
        var table = new RecordTable();
        table.SetEnumRecord("e", SystemLanguage.German);
        var field = table.GetRecord("e");
        Assert.Equal((FieldType.String, "German", (string?)null), (field.m_type, field.m_content, field.m_enumType));
    }

    [Fact]
    public void Never_saved_record_gives_defaults_and_creates_no_file()
    {
        using var sandbox = new PersistentSandbox();
        Assert.Equal(7, RecordManager.GetIntRecord("Fresh", "n", 7));
        Assert.Equal("d", RecordManager.GetStringRecord("Fresh", "s", "d"));
        // Reading a record that does not exist must not create it on disk.
        Assert.False(File.Exists(sandbox.RecordPath("Fresh")));
        // Slashes in a record name become directories, which the save creates when they are
        // missing.
        RecordManager.SaveRecord("Sub/Dir/Fresh", "n", 1);
        Assert.True(File.Exists(sandbox.RecordPath("Sub/Dir/Fresh")));
    }

    /// <summary>
    /// Surrounding blanks and a trailing NUL character are ignored along with letter case.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData(" True\0", true)]
    public void Bool_reads_any_letter_case(string content, bool expected)
        => Assert.Equal(expected, new SingleField(FieldType.Bool, content, null).GetBool());

    [Theory]
    [InlineData(FieldType.Bool, "yes")]
    [InlineData(FieldType.Int, "1.5")]
    [InlineData(FieldType.Int, "99999999999")]
    [InlineData(FieldType.Vector3, "1,2")]
    public void Unreadable_content_raises_the_parse_error(FieldType type, string content)
    {
        var table = new RecordTable();
        // Set accepts content that cannot be parsed; the error appears only when a typed getter
        // reads it.
        table.Set("k", new SingleField(type, content, null));
        var error = Record.Exception(() =>
        {
            switch (type)
            {
                case FieldType.Bool: table.GetRecord("k", false); break;
                case FieldType.Int: table.GetRecord("k", 0); break;
                default: table.GetRecord("k", Vector3.zero); break;
            }
        });
        // The caller's default covers an absent key only, not bad content. 99999999999 does not
        // fit an int, so that case raises an OverflowException, while the others are format
        // errors.
        Assert.True(error is FormatException or OverflowException, error?.ToString());
    }

    [Fact]
    public void Removed_key_comes_back_from_the_unchanged_file_after_the_cache_is_cleared_unless_saved()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("T", "a", 1);
        // CleanRecordKey changes only the cached table; SaveData has to follow for the file to
        // lose the key.
        RecordManager.CleanRecordKey("T", "a");
        Assert.Equal(0, RecordManager.GetIntRecord("T", "a", 0));
        RecordManager.SaveData("T", RecordManager.GetData("T"));
        RecordManager.CleanCache();
        Assert.Equal(0, RecordManager.GetIntRecord("T", "a", 0));

        RecordManager.SaveRecord("T", "b", 2);
        RecordManager.CleanRecordKey("T", "b");
        var before = RecordManager.GetData("T");
        RecordManager.CleanCache();
        // The table still has an unsaved removal, so CleanCache keeps it and the same instance
        // comes back. Dropping it would lose the change.
        Assert.Same(before, RecordManager.GetData("T"));
    }

    [Fact]
    public void Absent_key_and_enum_failures_have_their_messages()
    {
        var table = new RecordTable();
        Assert.Equal("RecordTable Not Find nope", Assert.Throws<KeyNotFoundException>(() => table.GetRecord("nope")).Message);
        Assert.Equal("GetEnum Fail Content is null !", Assert.Throws<FormatException>(() => new SingleField(FieldType.Enum, "", "SystemLanguage").GetEnum()).Message);
        Assert.Equal("GetEnum Fail GetEnumType() is null !\u3000->Nope<-", Assert.Throws<FormatException>(() => new SingleField(FieldType.Enum, "X", "Nope").GetEnum()).Message);
        // Member names are matched with their letter case, so "english" fails where "English"
        // succeeds.
        Assert.StartsWith("Enum Parse Fail! EnumType is ->SystemLanguage<-  GetEnumType() is ->Engine.SystemLanguage<- Content is ->english<-\n",
            Assert.Throws<FormatException>(() => new SingleField(FieldType.Enum, "english", "SystemLanguage").GetEnum()).Message);
        Assert.Equal(SystemLanguage.English, new SingleField(FieldType.Enum, "English", "SystemLanguage").GetEnum());
        // Numeric text is refused; the content has to be a member name.
        Assert.Throws<FormatException>(() => new SingleField(FieldType.Enum, "10", "SystemLanguage").GetEnum());
        // With null content the constructor looks for the enum's default, which it cannot do
        // without an enum type.
        Assert.Equal("EnumType is Null! ", Assert.Throws<FormatException>(() => new SingleField(FieldType.Enum, null, null)).Message);
    }

    /// <summary>
    /// Only null content is replaced by a default. Empty text stays as it is, which is why GetEnum
    /// on an empty enum field throws. A colour starts as 1,1,1,1, not as zeros like the vectors.
    /// </summary>
    [Theory]
    [InlineData(FieldType.Bool, null, "False")]
    [InlineData(FieldType.Int, null, "0")]
    [InlineData(FieldType.Float, null, "0")]
    [InlineData(FieldType.Vector2, null, "0,0")]
    [InlineData(FieldType.Vector3, null, "0,0,0")]
    [InlineData(FieldType.Color, null, "1,1,1,1")]
    [InlineData(FieldType.Enum, "SystemLanguage", "Afrikaans")]
    [InlineData(FieldType.String, null, "")]
    public void Field_without_content_resets_to_its_kind_default(FieldType type, string? enumType, string expected)
        => Assert.Equal(expected, new SingleField(type, null, enumType).m_content);

    /// <summary>
    /// The name is checked while the path is built, before any file is opened. Forward slashes
    /// inside a name are allowed, but a leading slash, "..", a backslash or an empty name is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/rooted")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void Record_names_cannot_leave_the_record_directory(string name)
        => Assert.Throws<ArgumentException>(() => RecordManager.GetFilePath(name));
}
