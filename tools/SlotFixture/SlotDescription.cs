using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Engine;
using Game;

namespace SlotFixture;

/// <summary>
/// What a prepared slot holds beyond a fresh game, read from JSON (every part optional; see "Prepared slots" in the README):
/// <code>
/// { "slot": 1, "seed": 7,
///   "set": { "PlayerData.HP": 1, "PlayerData.MapPos": { "x": 0, "y": 0, "z": -2 } },
///   "backpack": { "Amg112006": 2 }, "warehouse": { "Amg101001": 10 },
///   "buildings": [ { "id": "Arc100001", "x": -3.5, "z": -4.5, "lv": 1, "station": 0, "uuid": 1001 } ],
///   "men": { "Amg101001": 3 }, "special": { "Amm100001": 5 }, "airship": { "AirShip01": true },
///   "tasks": { "4": "Task00401" }, "tasksOver": true, "prefs": { "Archive1": 3 } }
/// </code>
/// </summary>
public sealed class SlotDescription
{
    private static readonly JsonSerializerOptions s_values = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };
    private static readonly string[] s_parts =
        ["slot", "seed", "set", "backpack", "warehouse", "buildings", "men", "special", "airship", "tasks", "tasksOver", "unmet", "prefs"];

    private readonly JsonElement m_root;

    private SlotDescription(JsonElement root, int slot, int seed)
    {
        m_root = root;
        slotName = "Archive" + slot.ToString(CultureInfo.InvariantCulture);
        this.seed = seed;
    }

    public string slotName { get; }

    public int seed { get; }

    public static SlotDescription Parse(string json)
    {
        JsonElement root;
        try
        {
            root = JsonDocument.Parse(json).RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new FormatException("not JSON: " + e.Message, e);
        }
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the description is a JSON object");
        foreach (var p in root.EnumerateObject())
            if (!s_parts.Contains(p.Name)) throw new FormatException($"unknown part '{p.Name}' ({string.Join(", ", s_parts)})");
        var slot = Int(root, "slot", 1);
        if (slot is < 1 or > 5) throw new FormatException("slot is 1 to 5");
        return new SlotDescription(root, slot, Int(root, "seed", 7));
    }

    /// <summary>
    /// What the slot must hold before the game enters it: a slot past the tutorial has its tasks over already, so
    /// that entering it starts no story (whose gifts and steps would stay in the save).
    /// </summary>
    public void BeforeEntry()
    {
        if (!TasksOver) return;
        var guide = new GuideData(slotName);
        EndEveryTask(guide);
        guide.SaveData();
    }

    private bool TasksOver => m_root.TryGetProperty("tasksOver", out var over) && over.GetBoolean();

    /// <summary>Changes the running game's stores; a name the model does not know is a <see cref="FormatException"/>.</summary>
    public void ApplyTo(GameManager game)
    {
        foreach (var (path, value) in Members("set")) Set(game, path, value);
        // Buildings first: a storage building gives the warehouse its room.
        if (m_root.TryGetProperty("buildings", out var builds))
        {
            foreach (var b in builds.EnumerateArray()) Place(game, b);
            RegisterInRanges(game);
        }
        foreach (var (id, value) in Members("backpack"))
            if (!game.BackpackData.AddItem(Known<ItemTableGenerate>(id), Count(value, id)))
                throw new FormatException($"the backpack does not take {value} {id}");
        foreach (var (id, value) in Members("warehouse")) Store(game, Known<ItemTableGenerate>(id), Count(value, id));
        foreach (var (id, value) in Members("men")) game.ManData.SetValue(Known<ItemTableGenerate>(id), Count(value, id));
        foreach (var (id, value) in Members("special")) game.SpecialResourceData.SetValue(Known<ItemTableGenerate>(id), Count(value, id));
        foreach (var (part, value) in Members("airship")) game.AirShipData.SetValue(part, value.GetBoolean());
        if (TasksOver) EndEveryTask(game.GuideData);
        // Tasks the slot has never met, so that the game starts them where it would.
        if (m_root.TryGetProperty("unmet", out var unmet))
            foreach (var task in unmet.EnumerateArray()) game.GuideData.Tasks.Remove(task.GetString() ?? "");
        foreach (var (task, value) in Members("tasks")) PutTaskAt(game.GuideData, task, value.GetString() ?? "");
        foreach (var (key, value) in Members("prefs")) Prefs.SetInt(key, value.GetInt32());
    }

    private IEnumerable<(string name, JsonElement value)> Members(string part)
    {
        if (!m_root.TryGetProperty(part, out var o)) yield break;
        if (o.ValueKind != JsonValueKind.Object) throw new FormatException($"{part} is an object of names and values");
        foreach (var p in o.EnumerateObject()) yield return (p.Name, p.Value);
    }

    // "PlayerData.HP": a field or property of the game manager, then of what it holds, set from the JSON value.
    private static void Set(object target, string path, JsonElement value)
    {
        var names = path.Split('.');
        for (var i = 0; i < names.Length; i++)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
            var type = target.GetType();
            var field = type.GetField(names[i], flags);
            var property = field is null ? type.GetProperty(names[i], flags) : null;
            if (field is null && property is null) throw new FormatException($"set {path}: {type.Name} has no member {names[i]}");
            var memberType = field?.FieldType ?? property!.PropertyType;
            if (i < names.Length - 1)
            {
                target = field?.GetValue(target) ?? property!.GetValue(target)
                         ?? throw new FormatException($"set {path}: {names[i]} is empty");
                continue;
            }
            object? converted;
            try
            {
                converted = value.Deserialize(memberType, s_values);
            }
            catch (JsonException e)
            {
                throw new FormatException($"set {path}: {value} is no {memberType.Name}", e);
            }
            if (field is not null) field.SetValue(target, converted);
            else if (property!.CanWrite) property.SetValue(target, converted);
            else throw new FormatException($"set {path}: {names[i]} cannot be written");
        }
    }

    // Weapons and equipment are stored a unit at a time, each with its full durability.
    private static void Store(GameManager game, string id, int count)
    {
        var row = DataGenerateManager<ItemTableGenerate>.GetData(id);
        var unit = (GoodsType)row.m_Type is GoodsType.Weapon or GoodsType.Equip;
        var durability = unit ? DataGenerateManager<EquipTableGenerate>.GetData(id).m_Durability : count;
        for (var i = 0; i < (unit ? count : 1); i++)
            if (!game.WarehouseData.AddItem(id, row.m_Type, durability)) throw new FormatException($"the warehouse does not take {count} {id} (goods type {row.m_Type})");
    }

    // A standing building as placing one leaves it: its record, the building in the world with its ranges, its
    // room for goods or people, and its count in the catalogue.
    private static void Place(GameManager game, JsonElement b)
    {
        var id = Known<BuildTableGenerate>(b.TryGetProperty("id", out var v) ? v.GetString() ?? "" : "");
        var record = new FBuildData
        {
            UUID = b.TryGetProperty("uuid", out var uuid) ? uuid.GetInt64() : IdGenerater.GenerateId(),
            BuildID = id,
            Pos = new Vector3(Float(b, "x"), 0, Float(b, "z")),
            LV = Int(b, "lv", 1),
            Station = Int(b, "station", 0),
        };
        game.BuildData.UpDataValue(record);
        game.CreateBuildFromShop(id, true, record);
        if (game.BuildData.BuildInfos.TryGetValue(record.UUID.ToString(CultureInfo.InvariantCulture), out var info)) info.AddBuildBuff();
        game.BuildListData.CountPlaced(id);
    }

    // Placing a building registers it under each oxygen building whose range one of its footprint points enters,
    // as the game saves it; a reloaded camp learns its ranges' members from that record alone.
    private static void RegisterInRanges(GameManager game)
    {
        var infos = game.BuildData.BuildInfos.Values.Where(info => info).ToList();
        foreach (var info in infos.Where(info => !info.O2Obj))
        {
            var owners = infos.Where(owner => owner.O2Obj && Covers(owner.O2Obj!, info)).Select(owner => Key(owner.UUID)).ToList();
            foreach (var owner in owners)
            {
                if (!game.BuildData.HaveBuilds.TryGetValue(owner, out var inside)) game.BuildData.HaveBuilds[owner] = inside = new List<string>();
                if (!inside.Contains(Key(info.UUID))) inside.Add(Key(info.UUID));
            }
            if (owners.Count == 0 || info.BuildData is not { } record) continue;
            record.OldO2UUID = string.Concat(owners.Select(id => id + ","));
            game.BuildData.UpDataValue(record);
        }
    }

    private static bool Covers(SceneObject range, BuildInfo info)
    {
        var centre = range.transform.position;
        var half = BuildInfo.RangeHalfSide * range.transform.localScale.x;
        return info.sceneObject.GetComponentsInChildren<BuildDotTrigger>().Any(dot =>
            Math.Abs(dot.transform.position.x - centre.x) <= half && Math.Abs(dot.transform.position.z - centre.z) <= half);
    }

    private static string Key(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);

    private static void EndEveryTask(GuideData guide)
    {
        foreach (var row in DataGenerateManager<ListGuildGenerate>.GetAllData().Values)
            if (row.m_CompelGuideID is { Length: > 0 } task and not "0")
                guide.Tasks[task] = new FGuideData { CompelGuideID = task, IsOver = true, CurGuideID = row.m_key, NextGuideID = "0" };
    }

    // A task waiting at a step, as a save taken there holds it; the game performs the step when it resumes the task.
    private static void PutTaskAt(GuideData guide, string task, string step)
    {
        var row = DataGenerateManager<ListGuildGenerate>.GetAllData().GetValueOrDefault(step)
                  ?? throw new FormatException($"tasks {task}: no step {step} in ListGuild");
        if (row.m_CompelGuideID != task) throw new FormatException($"tasks {task}: step {step} belongs to task {row.m_CompelGuideID}");
        guide.Tasks[task] = new FGuideData { CompelGuideID = task, CurGuideID = step, IsCoerce = row.m_Coerce, NextGuideID = row.m_NextID };
    }

    private static string Known<T>(string id) where T : DataGenerateBase, new()
        => DataGenerateManager<T>.GetAllData().ContainsKey(id) ? id : throw new FormatException($"no {typeof(T).Name[..^8]} row {id}");

    private static int Count(JsonElement value, string id)
        => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n > 0 ? n : throw new FormatException($"{id}: {value} is no count of 1 or more");

    private static int Int(JsonElement o, string name, int fallback)
        => o.TryGetProperty(name, out var v) ? v.TryGetInt32(out var n) ? n : throw new FormatException($"{name} is a whole number") : fallback;

    private static float Float(JsonElement o, string name)
        => o.TryGetProperty(name, out var v) && v.TryGetSingle(out var f) ? f : throw new FormatException($"a building needs a number {name}");
}
