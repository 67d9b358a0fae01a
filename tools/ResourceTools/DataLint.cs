/*
 * Indexes a resources folder, then looks up the names its tables and templates use, going back to
 * disk for asset paths. Check sets the order: the Lint constructor builds the index, CheckTables
 * and CheckTemplates feed names to the Require methods, and CheckPending closes the run. A name
 * that is not found goes to Missing, which either marks a pending entry as used or adds a line to
 * Failures. Structural problems, such as a table that does not load, are added to Failures
 * directly, so the pending list cannot excuse them. Run turns the result into output and an exit
 * code.
 */
using System.Text.Json;
using Game;

namespace ResourceTools;

/// <summary>
/// Checks that every name the shipped data refers to exists as a resource of the right kind: the cells of table
/// columns typed as templates, sprites, language texts and other tables' keys (and the sound column of the sound
/// table), the sprites, skeletons, animations and language keys that window and world templates name. A name
/// another piece of work will author may stand in the reviewed pending list instead; a listed name that exists by
/// now is reported too, so the list only ever shrinks.
/// </summary>
public static class DataLint
{
    public const string PendingFileName = "pending-names.txt";

    /// <summary>
    /// Text ids in table cells name no module, so RequireText looks them up in this one; language
    /// keys in templates carry their own.
    /// </summary>
    private const string DefaultModule = "default";

    /// <summary>The tables whose row keys a table-key column holds; a column missing here is reported.</summary>
    private static readonly Dictionary<(string table, string column), string[]> s_keyTargets = new()
    {
        [("BuildTable", "MainID")] = ["BuildTable"],
        [("BuildTable", "NextID")] = ["BuildTable"],
        [("BuildTable", "Science")] = ["ScienceTable"],
        [("BuildTable", "WreckItem")] = ["ItemTable"],
        [("EquipTable", "Sound")] = ["SoundTable"],
        [("ItemTable", "ByBuild")] = ["BuildTable"],
        [("ListGuild", "NextID")] = ["ListGuild"],
        [("ManualTable", "RelationId")] = ["ItemTable", "EquipTable", "MonsterTable", "CollectionTable"],
        [("MonsterTable", "Area")] = ["MapTable"],
        [("MonsterTable", "AttackDialogue")] = ["DialogTable"],
        [("MonsterTable", "DeadDialogue")] = ["DialogTable"],
        [("NPCTable", "BuffID")] = ["BuffTable"],
        [("NPCTable", "DropID")] = ["DropTable"],
    };

    /// <summary>Columns that name resources without a kind in their "type" cell.</summary>
    private static readonly Dictionary<(string table, string column), string> s_untypedColumns = new()
    {
        [("SoundTable", "Resource")] = Kind.Sound,
    };

    /// <summary>
    /// These words are both printed in failures and compared with the first cell of a pending line,
    /// so rewording one stops existing pending lines from matching.
    /// </summary>
    private static class Kind
    {
        public const string Template = "template";
        public const string Sprite = "sprite";
        public const string Sound = "sound";
        public const string Skeleton = "skeleton";
        public const string Animation = "animation";
        public const string Language = "language key";
        public const string Asset = "asset";

        /// <summary>
        /// CheckTables tests only the "key of " prefix of this value to choose RequireKey, which
        /// builds the reported kind from the target tables itself.
        /// </summary>
        public static string TableKey(string table) => "key of " + table;
    }

    /// <summary>The command: lint [resourcesDir [pendingFile]]. 0 when the data is sound, 1 with every failure on the error writer.</summary>
    public static int Run(string resourcesDir, string pendingFile, TextWriter output, TextWriter errors)
    {
        var failures = Check(resourcesDir, pendingFile);
        foreach (var failure in failures) errors.WriteLine(failure);
        output.WriteLine(failures.Count == 0 ? "every name the data refers to exists" : failures.Count + " missing name(s)");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Every failure, one line each, naming where the name stands and the name that is missing.</summary>
    public static List<string> Check(string resourcesDir, string pendingFile)
    {
        var lint = new Lint(resourcesDir, ReadPending(pendingFile));
        lint.CheckTables();
        lint.CheckTemplates();
        // This must run last: it reports pending entries that no earlier check has used, so an
        // earlier call would report entries that are still needed.
        lint.CheckPending(Path.GetFileName(pendingFile));
        return lint.Failures;
    }

    /// <summary>The reviewed list: one "kind TAB name TAB why" a line; "#" starts a comment.</summary>
    private static HashSet<(string kind, string name)> ReadPending(string pendingFile)
    {
        var pending = new HashSet<(string, string)>();
        // An absent list counts as an empty one, so no missing name is excused.
        if (!File.Exists(pendingFile)) return pending;
        foreach (var line in File.ReadAllLines(pendingFile))
        {
            // Only empty lines and lines whose first character is "#" are skipped; a line of
            // spaces has no tab and throws below.
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (cells.Length < 2) throw new FormatException(pendingFile + ": a line needs a kind and a name: ->" + line + "<-");
            // Cells are not trimmed, so a space beside the tab becomes part of the kind or name
            // and prevents a match. The third cell is not read, and repeated lines collapse in the
            // set.
            pending.Add((cells[0], cells[1]));
        }
        return pending;
    }

    /// <summary>
    /// Holds the index and the findings of a single pass. Failures only grows, so running a check
    /// twice would repeat its lines.
    /// </summary>
    private sealed class Lint
    {
        private readonly string m_root;
        private readonly HashSet<(string kind, string name)> m_pending;
        /// <summary>
        /// Pending entries that have excused at least one missing name; CheckPending reports the
        /// others.
        /// </summary>
        private readonly HashSet<(string kind, string name)> m_pendingUsed = new();
        /// <summary>
        /// Keyed by file name without extension, language tables included. A table that failed to
        /// load is absent, so references to its keys are reported as missing too.
        /// </summary>
        private readonly Dictionary<string, DataTable> m_tables = new(StringComparer.Ordinal);
        private readonly HashSet<string> m_sprites = new(StringComparer.Ordinal);
        private readonly HashSet<string> m_templates = new(StringComparer.Ordinal);
        private readonly HashSet<string> m_sounds = new(StringComparer.Ordinal);
        /// <summary>
        /// The animation names of each skeleton, keyed by the skeleton's file name.
        /// </summary>
        private readonly Dictionary<string, HashSet<string>> m_skeletons = new(StringComparer.Ordinal);
        private readonly List<string> m_languages = new();
        private readonly List<string> m_modules = new();

        public Lint(string root, HashSet<(string, string)> pending)
        {
            m_root = Path.GetFullPath(root);
            m_pending = pending;
            var art = Path.Combine(m_root, "Art");
            if (Directory.Exists(art))
                foreach (var atlas in Directory.GetDirectories(art))
                foreach (var svg in Directory.GetFiles(atlas, "*.svg"))
                    m_sprites.Add(Path.GetFileNameWithoutExtension(svg));
            // A JSON file counts as a template only if it parses to an object with a "template"
            // property. Other files in these folders are left out of the index, so a table cell
            // naming one is reported.
            foreach (var file in Files("Prefabs", "*.json").Concat(Files("UI", "*.json")))
            {
                using var doc = ReadJson(file);
                if (doc is not null && doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("template", out _))
                    m_templates.Add(Path.GetFileNameWithoutExtension(file));
            }
            foreach (var file in Files("Audio", "*.wav")) m_sounds.Add(Path.GetFileNameWithoutExtension(file));
            // A file that does not parse, or has no "animations" object, is still indexed with an
            // empty set: the skeleton exists, but an animation asked of it is missing. Add throws
            // if two subfolders hold the same file name.
            foreach (var file in Files("Skeletons", "*.json"))
            {
                var animations = new HashSet<string>(StringComparer.Ordinal);
                using var doc = ReadJson(file);
                if (doc is not null && doc.RootElement.ValueKind == JsonValueKind.Object
                    && doc.RootElement.TryGetProperty("animations", out var list) && list.ValueKind == JsonValueKind.Object)
                    foreach (var animation in list.EnumerateObject()) animations.Add(animation.Name);
                m_skeletons.Add(Path.GetFileNameWithoutExtension(file), animations);
            }
            foreach (var file in Files("Data", "*.txt"))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                try
                {
                    var table = DataTable.Analysis(File.ReadAllText(file));
                    table.m_tableName = name;
                    m_tables.Add(name, table);
                }
                catch (DataTableException e)
                {
                    // Only the first line of the message is kept, so that a failure stays on one
                    // line.
                    Failures.Add("table " + name + ": does not load: " + e.Message.Split('\n')[0]);
                }
            }
            // Comes after the tables are loaded, because it checks that the configured language
            // tables are among them.
            ReadLanguageConfig();
        }

        public List<string> Failures { get; } = new();

        public void CheckTables()
        {
            foreach (var (name, table) in m_tables)
            {
                // Language tables serve as lookup targets only; their own cells are not checked.
                if (name.StartsWith(LanguageManager.c_DataFilePrefix, StringComparison.Ordinal)) continue;
                foreach (var column in table.TableKeys.Skip(1))
                {
                    // The kind is settled once per column, so a key column without a known target
                    // gives one failure, not one per row.
                    var kind = ColumnKind(name, table, column);
                    if (kind is null) continue;
                    foreach (var id in table.TableIDs)
                    {
                        var cell = table[id].GetValueOrDefault(column);
                        // "0" and the null words stand for no reference.
                        if (cell is null or "0" || ParseTool.String2StringArray(cell).Length == 0 || table[id].GetString(column) is null) continue;
                        var where = "table " + name + ", key " + id + ", column " + column;
                        if (kind == Kind.Language) RequireText(where, cell);
                        else if (kind.StartsWith("key of ", StringComparison.Ordinal)) RequireKey(where, name, column, cell);
                        else Require(where, kind, cell);
                    }
                }
            }
        }

        public void CheckTemplates()
        {
            foreach (var file in Files("Prefabs", "*.json").Concat(Files("UI", "*.json")))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if (!m_templates.Contains(name)) continue;
                // The constructor kept only names, so the file is parsed again here; the
                // null-forgiving mark relies on listed names having parsed before.
                using var doc = ReadJson(file)!;
                Walk("template " + name, doc.RootElement.GetProperty("template"), "");
            }
        }

        public void CheckPending(string pendingFile)
        {
            foreach (var (kind, name) in m_pending.Order())
                if (!m_pendingUsed.Contains((kind, name)))
                    Failures.Add(pendingFile + ": " + kind + " " + name + " is listed as still to be authored but nothing misses it; remove the line");
        }

        /// <summary>
        /// Null means the column's cells are not checked. The untyped map is consulted first, so it
        /// wins over a type declared in the table.
        /// </summary>
        private string? ColumnKind(string table, DataTable data, string column)
        {
            if (s_untypedColumns.TryGetValue((table, column), out var untyped)) return untyped;
            if (!data.m_fieldAssetTypes.TryGetValue(column, out var asset)) return null;
            switch (asset)
            {
                case DataFieldAssetType.Prefab: return Kind.Template;
                case DataFieldAssetType.Texture: return Kind.Sprite;
                case DataFieldAssetType.LocalizedLanguage: return Kind.Language;
                case DataFieldAssetType.TableKey:
                    if (s_keyTargets.ContainsKey((table, column))) return Kind.TableKey(table);
                    Failures.Add("table " + table + ", column " + column + ": holds table keys of no known table; name its table in the lint");
                    return null;
                default: return null;
            }
        }

        /// <summary>
        /// One target holding the key is enough: a RelationId of ManualTable found only in
        /// MonsterTable passes. Otherwise the kind joins all targets, as in "key of ItemTable or
        /// EquipTable or MonsterTable or CollectionTable", and a pending line must spell it the
        /// same way.
        /// </summary>
        private void RequireKey(string where, string table, string column, string key)
        {
            var targets = s_keyTargets[(table, column)];
            if (targets.Any(t => m_tables.TryGetValue(t, out var target) && target.ContainsKey(key))) return;
            Missing(where, "key of " + string.Join(" or ", targets), key);
        }

        /// <summary>
        /// The id must exist for each configured language. If two languages lack it, two failures
        /// result, and each needs its own pending line because the kind includes the table name.
        /// </summary>
        private void RequireText(string where, string textId)
        {
            foreach (var language in m_languages)
            {
                var tableName = LanguageManager.GetLanguageDataName(language, DefaultModule);
                if (!(m_tables.TryGetValue(tableName, out var table) && table.ContainsKey(textId)))
                    Missing(where, Kind.Language + " of " + tableName, textId);
            }
        }

        private void RequireLanguageKey(string where, string moduleKey)
        {
            var parts = moduleKey.Contains('/') ? moduleKey.Split('/') : null;
            if (parts is null)
            {
                Failures.Add(where + ": language key ->" + moduleKey + "<- is not module/id");
                return;
            }
            // The last segment is the id and the earlier ones form the module: "ui/shop/title"
            // looks for "title" in module "ui_shop".
            var module = string.Join("_", parts[..^1]);
            foreach (var language in m_languages)
            {
                var tableName = LanguageManager.GetLanguageDataName(language, module);
                // The module must also be listed in the configuration; a loaded table alone does
                // not satisfy the check.
                if (!m_modules.Contains(module) || !(m_tables.TryGetValue(tableName, out var table) && table.ContainsKey(parts[^1])))
                    Missing(where, Kind.Language + " of " + tableName, parts[^1]);
            }
        }

        /// <summary>
        /// Handles kinds looked up by bare name. Other kinds, such as assets and animations, would
        /// throw here; RequireAsset and Walk check those.
        /// </summary>
        private void Require(string where, string kind, string name)
        {
            var exists = kind switch
            {
                Kind.Template => m_templates.Contains(name),
                Kind.Sprite => m_sprites.Contains(name),
                Kind.Sound => m_sounds.Contains(name),
                Kind.Skeleton => m_skeletons.ContainsKey(name),
                _ => throw new ArgumentException("no such kind " + kind, nameof(kind)),
            };
            if (!exists) Missing(where, kind, name);
        }

        /// <summary>
        /// Kind and name must both match exactly. One pending line then excuses the name in all the
        /// places that use it.
        /// </summary>
        private void Missing(string where, string kind, string name)
        {
            if (m_pending.Contains((kind, name)))
            {
                m_pendingUsed.Add((kind, name));
                return;
            }
            Failures.Add(where + ": missing " + kind + " " + name);
        }

        /// <summary>
        /// Recurses through "children", extending the path used in messages: a root Shop with a
        /// child Panel and an unnamed grandchild gives "Shop/Panel/?". A node's own name is read
        /// only while the path is empty.
        /// </summary>
        private void Walk(string template, JsonElement node, string path)
        {
            var nodePath = path.Length == 0 ? node.TryGetProperty("name", out var rootName) ? rootName.GetString() ?? "" : "" : path;
            if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
            {
                foreach (var component in components.EnumerateArray())
                {
                    if (!component.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) continue;
                    var type = component.TryGetProperty("type", out var t) ? t.GetString() : "";
                    var where = template + ", object " + nodePath + ", " + type;
                    // Remembered until the field loop ends, because "initialAnimation" may come
                    // before the field that names the skeleton. If several fields name one, the
                    // last counts.
                    string? skeleton = null;
                    foreach (var field in fields.EnumerateObject())
                    {
                        var asset = AssetPath(field.Value);
                        if (asset is not null)
                        {
                            RequireAsset(where + "." + field.Name, asset);
                            if (asset.StartsWith("Skeletons/", StringComparison.Ordinal)) skeleton = asset["Skeletons/".Length..];
                        }
                        else
                        {
                            // Arrays are searched one level deep; references nested further inside
                            // a field are not followed.
                            foreach (var item in Items(field.Value))
                                if (AssetPath(item) is { } listed) RequireAsset(where + "." + field.Name, listed);
                        }
                        if (field.Name == "languageKey" && field.Value.ValueKind == JsonValueKind.String && field.Value.GetString() is { Length: > 0 } key)
                            RequireLanguageKey(where + ".languageKey", key);
                    }
                    // A skeleton that is not in the index gets no animation check, since there is
                    // no list to compare with.
                    if (skeleton is not null && fields.TryGetProperty("initialAnimation", out var animation)
                        && animation.GetString() is { Length: > 0 } animationName
                        && m_skeletons.TryGetValue(skeleton, out var animations) && !animations.Contains(animationName))
                        Missing(where + ".initialAnimation", Kind.Animation + " of " + skeleton, animationName);
                }
            }
            if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
                foreach (var child in children.EnumerateArray())
                    Walk(template, child, nodePath + "/" + (child.TryGetProperty("name", out var n) ? n.GetString() : "?"));
        }

        private static IEnumerable<JsonElement> Items(JsonElement value)
            => value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [];

        /// <summary>
        /// Only an object of the form {"asset": "path"} is a reference; a plain string gives null
        /// even if it looks like a path.
        /// </summary>
        private static string? AssetPath(JsonElement value)
            => value.ValueKind == JsonValueKind.Object && value.TryGetProperty("asset", out var asset) && asset.ValueKind == JsonValueKind.String
                ? asset.GetString()
                : null;

        /// <summary>An asset path names a sprite (Art/Atlas/Name), an atlas (Art/Atlas) or a loadable file.</summary>
        private void RequireAsset(string where, string path)
        {
            // Paths carry no extension, so candidates are tried: "UI/Shop" is satisfied by
            // UI/Shop.json, and "Art/Items/Axe" by Axe.svg in that folder or by a folder of that
            // name.
            var full = Path.Combine(m_root, path);
            if (path.StartsWith("Art/", StringComparison.Ordinal) && (File.Exists(full + ".svg") || Directory.Exists(full))) return;
            if (ManifestBuilder.LoadableExtensions.Any(e => File.Exists(full + e))) return;
            // The whole path is reported, so a pending line for a skeleton used in a template
            // needs "Skeletons/Hero", not "Hero".
            Missing(where, path.StartsWith("Skeletons/", StringComparison.Ordinal) ? Kind.Skeleton : Kind.Asset, path);
        }

        private void ReadLanguageConfig()
        {
            var file = Path.Combine(m_root, "Json", LanguageManager.c_configFileName + ".json");
            if (!File.Exists(file))
            {
                // Both lists stay empty after this, so the per-language lookups have nothing to
                // check and this line stands for them.
                Failures.Add("configuration " + LanguageManager.c_configFileName + ": missing");
                return;
            }
            var config = JsonTool.Json2Dictionary<SingleField>(File.ReadAllText(file));
            m_languages.AddRange(config.TryGetValue(LanguageManager.c_languageListKey, out var languages) ? languages.GetStringArray() : []);
            m_modules.AddRange(config.TryGetValue(LanguageManager.c_moduleListKey, out var modules) ? modules.GetStringArray() : []);
            // Each language needs a table for each module: two languages and three modules make
            // six. A gap can be excused by a pending line of kind "table".
            foreach (var language in m_languages)
            foreach (var module in m_modules)
                if (!m_tables.ContainsKey(LanguageManager.GetLanguageDataName(language, module)))
                    Missing("configuration " + LanguageManager.c_configFileName, "table", LanguageManager.GetLanguageDataName(language, module));
        }

        private IEnumerable<string> Files(string folder, string pattern)
        {
            var dir = Path.Combine(m_root, folder);
            // Directory listings have no guaranteed order, so sorting keeps the report stable
            // between runs. An absent folder yields no files.
            return Directory.Exists(dir) ? Directory.GetFiles(dir, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];
        }

        /// <summary>
        /// Null means the text is not valid JSON; read errors still propagate. The caller owns the
        /// document and must finish with its elements before disposing it.
        /// </summary>
        private static JsonDocument? ReadJson(string file)
        {
            try
            {
                return JsonDocument.Parse(File.ReadAllText(file));
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }
}
