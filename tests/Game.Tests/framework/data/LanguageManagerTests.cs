/*
 * Runs LanguageManager, and the ConfigManager it shares its fixtures with, against a set of
 * fixture resources. Start fakes the device language and forces a new Init; the tests then ask for
 * texts by id, by module and id, or by a combined key. The manager is static, so the class belongs
 * to the shared-state collection, and FixtureResources has to be opened before Start so that the
 * language tables can be found.
 */
using Engine;

namespace Game.Tests.framework.data;

[Collection(SharedStateCollection.Name)]
public class LanguageManagerTests
{
    /// <summary>
    /// An earlier test may have left the static manager initialised, so isInit is cleared to make
    /// Init choose the language again. The source has to be replaced before that call.
    /// </summary>
    private static void Start(SystemLanguage device)
    {
        LanguageManager.SystemLanguageSource = () => device;
        LanguageManager.isInit = false;
        LanguageManager.Init();
    }

    [Fact]
    public void Device_language_without_tables_loads_the_default_but_stays_current()
    {
        using var fixtures = new FixtureResources();
        var announced = new List<object>();
        // The event's arguments are flattened into one list, so a second announcement would show
        // up as an extra item.
        EventHandle listener = args => announced.AddRange(args);
        GlobalEvent.AddEvent(LanguageEventEnum.LanguageChange, listener);
        try
        {
            Start(SystemLanguage.German);
        }
        finally
        {
            GlobalEvent.RemoveEvent(LanguageEventEnum.LanguageChange, listener);
        }
        // German is announced once and stays current although it has no tables; the texts then
        // come from the default language, English.
        Assert.Equal([SystemLanguage.German], announced);
        Assert.Equal(SystemLanguage.German, LanguageManager.s_currentLanguage);
        Assert.Equal(SystemLanguage.English, LanguageManager.s_defaultlanguage);
        Assert.Equal("Hello 5 and x", LanguageManager.GetContent("hello", 5, "x"));

        LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
        // A null parameter is shown as empty text, and 1.5 keeps its decimal point.
        Assert.Equal("你好 1.5 和 ", LanguageManager.GetContent("default", "hello", 1.5f, null));
    }

    [Fact]
    public void A_parameter_holding_placeholder_text_is_shown_as_it_is()
    {
        using var fixtures = new FixtureResources();
        Start(SystemLanguage.English);
        // Placeholders are filled in a single pass. Replacing them one after another would turn
        // the inserted "{1}" into "x" and give "Hello x and x".
        Assert.Equal("Hello {1} and x", LanguageManager.GetContent("default", "hello", "{1}", "x"));
        Assert.Equal("Hello {0} and {00}", LanguageManager.GetContent("default", "hello", "{0}", "{00}"));
    }

    [Fact]
    public void Texts_without_placeholders_ignore_parameters_and_missing_ids_give_the_fallback()
    {
        using var fixtures = new FixtureResources();
        Start(SystemLanguage.English);
        Assert.Equal("No placeholders", LanguageManager.GetContent("plain", 1, 2));
        Assert.Equal("Dont find language : ->nope<-", LanguageManager.GetContent("nope"));
        // An unknown module gives the same fallback text as an unknown id, and neither throws.
        Assert.Equal("Dont find language : ->hello<-", LanguageManager.GetContent("Missing", "hello"));
    }

    /// <summary>
    /// The last slash separates module from id, so "UI/Main/ok" is id "ok" in module "UI/Main".
    /// Malformed, empty and null keys return an error text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("default/plain", "No placeholders")]
    [InlineData("UI/Main/ok", "Fine")]
    [InlineData("noslash", "Error : format is error！")]
    [InlineData("", "Error : key is null")]
    [InlineData(null, "Error : key is null")]
    public void Combined_keys_name_module_and_id(string? key, string expected)
    {
        using var fixtures = new FixtureResources();
        Start(SystemLanguage.English);
        Assert.Equal(expected, LanguageManager.GetContentByKey(key));
    }

    /// <summary>
    /// Brackets appear only when the app runs in Developing mode and the flag is set. The fallback
    /// for a missing id is not framed in any of these cases.
    /// </summary>
    [Theory]
    [InlineData(AppMode.Developing, true, "[No placeholders]")]
    [InlineData(AppMode.Developing, false, "No placeholders")]
    [InlineData(AppMode.QA, true, "No placeholders")]
    [InlineData(AppMode.Release, true, "No placeholders")]
    public void A_developer_start_with_showLanguageValue_frames_found_texts(AppMode mode, bool show, string expected)
    {
        using var core = new AppCoreScope();
        var app = core.Boot(mode, nameof(ProbeTitleStatus));
        using var fixtures = new FixtureResources();
        Start(SystemLanguage.English);
        app.showLanguageValue = show;
        Assert.Equal(expected, LanguageManager.GetContent("plain"));
        Assert.Equal("Dont find language : ->nope<-", LanguageManager.GetContent("nope"));
    }

    [Fact]
    public void A_failed_load_is_tried_again_by_the_next_request()
    {
        using var fixtures = new FixtureResources();
        LanguageManager.SystemLanguageSource = () => SystemLanguage.English;
        LanguageManager.isInit = false;
        // With an empty manifest the load throws, and isInit must stay false; otherwise the next
        // request would trust tables that were not loaded.
        ResourcesConfigManager.UseManifest(new ResourcesConfigStruct());
        Assert.ThrowsAny<Exception>(() => LanguageManager.GetContent("plain"));
        Assert.False(LanguageManager.IsInit);

        // Only the manifest is restored. Init is not called here, so GetContent has to start the
        // load itself.
        TestManifest.UseScanOf(Application.resourcesPath);
        Assert.Equal("No placeholders", LanguageManager.GetContent("plain"));
        Assert.True(LanguageManager.IsInit);
    }

    /// <summary>
    /// "default/anything" is true although only the module is known, and a key without a slash is
    /// false even when it is the name of a module.
    /// </summary>
    [Theory]
    [InlineData("default/anything", true)]
    [InlineData("UI/Main/ok", true)]
    [InlineData("Missing/hello", false)]
    [InlineData("default", false)]
    [InlineData("", false)]
    public void HaveKey_looks_only_at_the_module(string key, bool expected)
    {
        using var fixtures = new FixtureResources();
        Start(SystemLanguage.English);
        Assert.Equal(expected, LanguageManager.HaveKey(key));
        Assert.Equal("LangData_English_UI_Main", LanguageManager.GetLanguageDataSaveName("English", "UI_Main"));
    }

    [Fact]
    public void Configuration_is_read_once_and_a_missing_one_names_itself()
    {
        using var fixtures = new FixtureResources();
        var first = ConfigManager.GetData("LanguageConfig");
        // The same instance shows that the second call is served from the cache.
        Assert.Same(first, ConfigManager.GetData("LanguageConfig"));
        Assert.Equal(FieldType.Enum, first["DefaultLanguage"].m_type);
        Assert.True(ConfigManager.GetIsExistConfig("LanguageConfig"));
        Assert.False(ConfigManager.GetIsExistConfig("URLConfig"));
        // Asking whether a config exists returns false quietly, while reading a missing one
        // throws.
        Assert.Equal("ReadTextFile not find URLConfig", Assert.Throws<FileNotFoundException>(() => ConfigManager.GetData("URLConfig")).Message);
    }
}
