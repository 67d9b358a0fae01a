/*
 * Turns skeleton JSON into a SkeletonData in a single pass over a parsed document. The public Read
 * rejects documents that are not skeletons, then hands the root to a Reader that lives for that
 * one document and collects bones, slots, skins and events in its fields. The order of sections
 * matters, because names are resolved to already read objects as they appear: slots need bones,
 * skins need slots, and animations need all of these plus the events. The small helpers at the end
 * check JSON types and carry a "where" path, so each format mistake is reported with its place.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads our skeleton files (JSON under Resources/Skeletons). A document is a skeleton when it has a top-level
/// "skeleton" object. Lengths are skeleton units (world units: 1 = 100 sprite pixels at the usual density), angles
/// degrees counter-clockwise, times seconds, colours "#RRGGBB" or "#RRGGBBAA".
/// <code>
/// { "skeleton": { "atlas": "DemoHumanoid" },
///   "bones": [ { "name": "root" }, { "name": "hip", "parent": "root", "x": 0, "y": 0.9, "rotation": 0,
///              "scaleX": 1, "scaleY": 1, "length": 0.3 } ],                         // parents before children
///   "slots": [ { "name": "torso", "bone": "hip", "attachment": "torso", "color": "#ffffff" } ], // draw order
///   "skins": { "default": { "torso": { "torso": { "sprite": "Torso", "atlas": "DemoHumanoid",
///              "x": 0, "y": 0.2, "rotation": 0, "width": 0.3, "height": 0.5, "color": "#ffffff" } } } },
///   "events": { "step": { "int": 0, "float": 0, "string": "" } },
///   "animations": { "Walk": { "duration": 0.8,
///       "bones": { "hip": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.4, "angle": 5, "curve": "stepped" } ],
///                           "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "torso": { "attachment": [ { "time": 0, "name": "torso" }, { "time": 0.4, "name": null } ],
///                            "color": [ { "time": 0, "color": "#ffffffff" } ] } },
///       "events": [ { "time": 0.2, "name": "step" } ] } } }
/// </code>
/// Attachment sizes default to the sprite's own size; "atlas" defaults to the skeleton's. A key's "curve" is
/// "linear" (default) or "stepped" and shapes the way to the next key. An animation lasts "duration" seconds, or
/// up to its last key. Structural mistakes throw <see cref="FormatException"/> naming the place; a missing sprite
/// only logs (its attachment draws nothing), so one lost picture does not hide a whole actor.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Without these options the parser would reject comments and trailing commas with a
    /// JsonException.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The root's kind is tested first because TryGetProperty throws on anything but an object. A
    /// "skeleton" that is null, text or a list also gives false.
    /// </summary>
    public static bool IsSkeleton(JsonElement root)
        => root.ValueKind == JsonValueKind.Object && root.TryGetProperty("skeleton", out var s) && s.ValueKind == JsonValueKind.Object;

    /// <summary>The skeleton in <paramref name="json"/>, or null when the document is not a skeleton.</summary>
    /// <param name="sprites">Finds a sprite by atlas and sprite name; by default the packaged atlases.</param>
    public static SkeletonData? Read(string json, string name, Func<string, string, Sprite?>? sprites = null)
    {
        // Elements are only readable while the document is undisposed, so the Reader must copy all
        // it needs into its own objects before this method returns. Text that is not valid JSON
        // throws JsonException here, outside the try, and reaches the caller without the
        // skeleton's name.
        using var doc = JsonDocument.Parse(json, s_options);
        if (!IsSkeleton(doc.RootElement)) return null;
        try
        {
            return new Reader(name, sprites ?? PackagedSprite).Read(doc.RootElement);
        }
        catch (FormatException e)
        {
            // Fail's messages start with "at", so the parts join up as, for example, "Skeleton
            // 'Hero' at slots[1]: "name" is required". The first exception is kept as the inner
            // one.
            throw new FormatException($"Skeleton '{name}' {e.Message}", e);
        }
    }

    private static Sprite? PackagedSprite(string atlas, string sprite) => SpriteAtlas.Load(atlas).GetSprite(sprite);

    /// <summary>
    /// Use one instance for one document: the lists only grow, and nothing resets them between
    /// reads.
    /// </summary>
    private sealed class Reader
    {
        private readonly string m_name;
        private readonly Func<string, string, Sprite?> m_sprites;
        /// <summary>
        /// A bone's index is its position here, and timelines refer to bones by that number, so
        /// entries must not be reordered or removed.
        /// </summary>
        private readonly List<BoneData> m_bones = new();
        private readonly List<SlotData> m_slots = new();
        /// <summary>
        /// The definitions from the top-level "events", stored with time 0. They supply the values
        /// an animation's event key leaves out.
        /// </summary>
        private readonly Dictionary<string, SkeletonEvent> m_events = new(StringComparer.Ordinal);
        /// <summary>
        /// Distinct names in order of first use. The skeleton's own atlas goes in before any
        /// attachment is read, which keeps it first.
        /// </summary>
        private readonly List<string> m_atlases = new();
        /// <summary>
        /// A field, not a local, because ReadAnimation searches the skins to check the names in
        /// attachment keys.
        /// </summary>
        private readonly Dictionary<string, Skin> m_skins = new(StringComparer.Ordinal);
        /// <summary>
        /// Stays null when the head names no atlas; each attachment must then name its own.
        /// </summary>
        private string? m_atlas;

        public Reader(string name, Func<string, string, Sprite?> sprites)
        {
            m_name = name;
            m_sprites = sprites;
        }

        public SkeletonData Read(JsonElement root)
        {
            var head = root.GetProperty("skeleton");
            m_atlas = OptString(head, "atlas", "skeleton");
            if (m_atlas is not null) m_atlases.Add(m_atlas);
            // A missing "bones" list reads as empty, so it ends in the same failure as an empty
            // one just below.
            foreach (var b in Array(root, "bones", "top level")) ReadBone(b);
            if (m_bones.Count == 0) throw Fail("bones", "a skeleton needs at least one bone");
            foreach (var s in Array(root, "slots", "top level")) ReadSlot(s);
            // The same dictionary under a shorter name, so skins added in this loop are visible
            // when the animations are read.
            var skins = m_skins;
            // Enumerating a JSON object yields repeated names as separate entries, so a second
            // "default" arrives here and TryAdd turns it down instead of replacing the first.
            foreach (var s in Object(root, "skins", "top level"))
                if (!skins.TryAdd(s.Name, ReadSkin(s.Name, s.Value))) throw Fail("skins", $"skin '{s.Name}' is defined twice");
            foreach (var e in Object(root, "events", "top level"))
                if (!m_events.TryAdd(e.Name, ReadEvent(e.Name, 0f, e.Value, null, "events." + e.Name)))
                    throw Fail("events", $"event '{e.Name}' is defined twice");
            var animations = new Dictionary<string, SkeletonClip>(StringComparer.Ordinal);
            foreach (var a in Object(root, "animations", "top level"))
                if (!animations.TryAdd(a.Name, ReadAnimation(a.Name, a.Value))) throw Fail("animations", $"animation '{a.Name}' is defined twice");
            return new SkeletonData(m_name, m_bones.ToArray(), m_slots.ToArray(), skins, animations, m_atlases.ToArray());
        }

        private void ReadBone(JsonElement e)
        {
            var where = "bones[" + m_bones.Count + "]";
            var name = String(e, "name", where);
            if (m_bones.Any(b => b.name == name)) throw Fail(where, $"bone '{name}' is defined twice");
            var parentName = OptString(e, "parent", where);
            BoneData? parent = null;
            if (parentName is not null)
            {
                // Searching only the bones read so far makes a parent's index smaller than its
                // child's, and rules out cycles and a bone that is its own parent.
                parent = m_bones.FirstOrDefault(b => b.name == parentName)
                    ?? throw Fail(where, $"parent '{parentName}' of bone '{name}' must be defined before it");
            }
            else if (m_bones.Count > 0) throw Fail(where, $"bone '{name}' needs a parent: only the first bone is the root");
            // Count is read before Add runs, so it equals the index the new bone will get: 0 for
            // the root, 1 for the next.
            m_bones.Add(new BoneData(m_bones.Count, name, parent)
            {
                x = Float(e, "x", 0f, where),
                y = Float(e, "y", 0f, where),
                rotation = Float(e, "rotation", 0f, where),
                scaleX = Float(e, "scaleX", 1f, where),
                scaleY = Float(e, "scaleY", 1f, where),
                length = Float(e, "length", 0f, where),
            });
        }

        private void ReadSlot(JsonElement e)
        {
            var where = "slots[" + m_slots.Count + "]";
            var name = String(e, "name", where);
            if (m_slots.Any(s => s.name == name)) throw Fail(where, $"slot '{name}' is defined twice");
            var boneName = String(e, "bone", where);
            var bone = m_bones.FirstOrDefault(b => b.name == boneName) ?? throw Fail(where, $"slot '{name}' names an unknown bone '{boneName}'");
            // The slot's index is its place in the list, and skins and slot timelines use that
            // number as their key.
            m_slots.Add(new SlotData(m_slots.Count, name, bone, OptString(e, "attachment", where), ColorOf(e, "color", where)));
        }

        private Skin ReadSkin(string skinName, JsonElement e)
        {
            var skin = new Skin(skinName);
            var where = "skins." + skinName;
            foreach (var slotEntry in Object(e, null, where))
            {
                // Skins name slots in the file but store attachments by slot index, so an unknown
                // slot has to fail here.
                var slot = SlotNamed(slotEntry.Name, where);
                foreach (var a in Object(slotEntry.Value, null, where + "." + slotEntry.Name))
                    skin.SetAttachment(slot.index, a.Name, ReadAttachment(a.Name, a.Value, $"{where}.{slotEntry.Name}.{a.Name}"));
            }
            return skin;
        }

        private Attachment ReadAttachment(string name, JsonElement e, string where)
        {
            // An attachment without "sprite" uses its own name as the sprite name.
            var spriteName = OptString(e, "sprite", where) ?? name;
            var atlas = OptString(e, "atlas", where) ?? m_atlas ?? throw Fail(where, "no atlas: name one here or in \"skeleton\"");
            // Recorded before the sprite lookup, so an atlas is listed even when the sprite is not
            // found in it.
            if (!m_atlases.Contains(atlas)) m_atlases.Add(atlas);
            var sprite = m_sprites(atlas, spriteName);
            if (sprite is null) Debug.LogError($"Skeleton '{m_name}': sprite '{spriteName}' of atlas '{atlas}' not found ({where})");
            // A width or height of -1 stands for "not given".
            return new Attachment(name, sprite, Float(e, "x", 0f, where), Float(e, "y", 0f, where), Float(e, "rotation", 0f, where),
                Float(e, "width", -1f, where), Float(e, "height", -1f, where)) { color = ColorOf(e, "color", where) };
        }

        /// <summary>
        /// Reads both definitions (no defaults) and animation keys (defaults from the definition).
        /// With "int": 2 defined, a key without "int" gets 2, while a key with "int": 0 gets 0,
        /// because presence decides and not the value. "int": null is an error, but "string": null
        /// falls back to the default.
        /// </summary>
        private SkeletonEvent ReadEvent(string name, float time, JsonElement e, SkeletonEvent? defaults, string where)
            => new(name, time, TryGet(e, "int", where, out var i) ? Int(i, where) : defaults?.intValue ?? 0,
                Float(e, "float", defaults?.floatValue ?? 0f, where), OptString(e, "string", where) ?? defaults?.stringValue);

        private SkeletonClip ReadAnimation(string name, JsonElement e)
        {
            var where = "animations." + name;
            // The latest key time seen so far, raised by each curve, attachment list and event
            // below. With last keys at 0.4, 0.6 and 0.5 it ends at 0.6.
            var end = 0f;
            var bones = new List<BoneTimeline>();
            foreach (var b in Object(e, "bones", where))
            {
                var bw = where + ".bones." + b.Name;
                var bone = m_bones.FirstOrDefault(x => x.name == b.Name) ?? throw Fail(bw, $"unknown bone '{b.Name}'");
                // The defaults fill in a value that a key leaves out; they do not carry over from
                // the previous key. A scale key with only "x": 2 therefore gives (2, 1). An absent
                // curve comes back as null.
                var rotate = Curve(b.Value, "rotate", ["angle"], [0f], bw, ref end);
                var translate = Curve(b.Value, "translate", ["x", "y"], [0f, 0f], bw, ref end);
                var scale = Curve(b.Value, "scale", ["x", "y"], [1f, 1f], bw, ref end);
                bones.Add(new BoneTimeline(bone.index, rotate, translate, scale));
            }
            var slots = new List<SlotTimeline>();
            foreach (var s in Object(e, "slots", where))
            {
                var sw = where + ".slots." + s.Name;
                var slot = SlotNamed(s.Name, sw);
                // Times and names are either both null (no attachment timeline) or both filled
                // with equal lengths.
                float[]? times = null;
                string?[]? names = null;
                if (TryGet(s.Value, "attachment", sw, out _))
                {
                    var keys = Array(s.Value, "attachment", sw).ToArray();
                    times = new float[keys.Length];
                    names = new string?[keys.Length];
                    for (var k = 0; k < keys.Length; k++)
                    {
                        times[k] = KeyTime(keys[k], k == 0 ? 0f : times[k - 1], sw + ".attachment[" + k + "]");
                        names[k] = OptString(keys[k], "name", sw);
                        // One skin having the attachment is enough, since the skin in use can
                        // differ between skeletons sharing this data. A null name skips the check,
                        // as it means showing nothing.
                        if (names[k] is { } n && !m_skins.Values.Any(skin => skin.GetAttachment(slot.index, n) is not null))
                            throw Fail(sw + ".attachment[" + k + "]", $"no skin has an attachment '{n}' for slot '{slot.name}'");
                    }
                    // Has to come before times[^1], which would throw an index error on an empty
                    // array. "attachment": null also ends here, because Array reads null as empty.
                    if (keys.Length == 0) throw Fail(sw + ".attachment", "needs at least one key");
                    end = MathF.Max(end, times[^1]);
                }
                var color = ColorCurve(s.Value, sw, ref end);
                slots.Add(new SlotTimeline(slot.index, times, names, color));
            }
            var events = new List<SkeletonEvent>();
            // Each event is checked against the one before it, which keeps the clip's events
            // sorted by time. Equal times are allowed.
            var previous = 0f;
            foreach (var ev in Array(e, "events", where))
            {
                var ew = where + ".events[" + events.Count + "]";
                var evName = String(ev, "name", ew);
                var defaults = m_events.GetValueOrDefault(evName) ?? throw Fail(ew, $"event '{evName}' is not listed in \"events\"");
                previous = KeyTime(ev, previous, ew);
                events.Add(ReadEvent(evName, previous, ev, defaults, ew));
                end = MathF.Max(end, previous);
            }
            // An explicit duration wins over the last key time, whether it is longer or shorter.
            var duration = Float(e, "duration", end, where);
            if (duration < 0f) throw Fail(where, "duration must not be negative");
            return new SkeletonClip(name, duration, bones.ToArray(), slots.ToArray(), events.ToArray());
        }

        /// <summary>
        /// The end time goes through Keys by reference and stays out of the lambda, because C#
        /// lambdas cannot capture ref parameters.
        /// </summary>
        private static KeyCurve? Curve(JsonElement owner, string property, string[] names, float[] defaults, string where, ref float end)
            => Keys(owner, property, names.Length, where, ref end, (key, values, at, kw) =>
            {
                // "at" is where this key's values begin in the flat array: key 2 of a translate
                // curve starts at 4, so x goes to 4 and y to 5.
                for (var v = 0; v < names.Length; v++) values[at + v] = Float(key, names[v], defaults[v], kw);
            });

        private static KeyCurve? ColorCurve(JsonElement owner, string where, ref float end)
            => Keys(owner, "color", 4, where, ref end, (key, values, at, kw) =>
            {
                // A key without "color" becomes opaque white.
                var c = ColorOf(key, "color", kw);
                (values[at], values[at + 1], values[at + 2], values[at + 3]) = (c.r, c.g, c.b, c.a);
            });

        private delegate void KeyValues(JsonElement key, float[] values, int at, string where);

        /// <summary>The keys listed under <paramref name="property"/>: times, <paramref name="stride"/> values each, curves.</summary>
        private static KeyCurve? Keys(JsonElement owner, string property, int stride, string where, ref float end, KeyValues read)
        {
            // Absent means no curve, which differs from a list that is present but empty or null;
            // that fails below.
            if (!TryGet(owner, property, where, out _)) return null;
            where += "." + property;
            var keys = Array(owner, property, where).ToArray();
            if (keys.Length == 0) throw Fail(where, "needs at least one key");
            var times = new float[keys.Length];
            // All keys share one array, stride values after another: 3 colour keys take 12 floats.
            var values = new float[keys.Length * stride];
            var stepped = new bool[keys.Length];
            for (var k = 0; k < keys.Length; k++)
            {
                var kw = where + "[" + k + "]";
                times[k] = KeyTime(keys[k], k == 0 ? 0f : times[k - 1], kw);
                read(keys[k], values, k * stride, kw);
                stepped[k] = Stepped(keys[k], kw);
            }
            // KeyTime has enforced rising order, so the last time is also the greatest.
            end = MathF.Max(end, times[^1]);
            return new KeyCurve(times, values, stepped, stride);
        }

        private static bool Stepped(JsonElement key, string where) => OptString(key, "curve", where) switch
        {
            null or "linear" => false,
            "stepped" => true,
            var other => throw Fail(where, $"unknown curve '{other}' (linear or stepped)"),
        };

        private static float KeyTime(JsonElement key, float previous, string where)
        {
            // A missing "time" counts as 0, so it passes only while the earlier keys are at 0 too.
            // After a key at 0.4 it fails as out of order.
            var t = Float(key, "time", 0f, where);
            if (t < 0f) throw Fail(where, "time must not be negative");
            if (t < previous) throw Fail(where, "keys must be in time order");
            return t;
        }

        private SlotData SlotNamed(string name, string where)
            => m_slots.FirstOrDefault(s => s.name == name) ?? throw Fail(where, $"unknown slot '{name}'");

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)"
        /// inside ?? and switch expressions and the compiler sees that the path ends.
        /// </summary>
        private static FormatException Fail(string where, string message) => new($"at {where}: {message}");

        /// <summary>The named property of an object; anything but an object here is a mistake in the file.</summary>
        private static bool TryGet(JsonElement owner, string property, string where, out JsonElement value)
        {
            // Needed because TryGetProperty on a non-object throws InvalidOperationException,
            // which Read would not catch and label with the skeleton's name.
            if (owner.ValueKind != JsonValueKind.Object) throw Fail(where, "must be an object");
            return owner.TryGetProperty(property, out value);
        }

        private static IEnumerable<JsonElement> Array(JsonElement owner, string property, string where)
        {
            // Absent and null both count as an empty list. There is no yield here, so the type
            // checks run at the call and not at the first iteration.
            if (!TryGet(owner, property, where, out var a) || a.ValueKind == JsonValueKind.Null) return [];
            if (a.ValueKind != JsonValueKind.Array) throw Fail(where, $"\"{property}\" must be a list");
            return a.EnumerateArray();
        }

        private static IEnumerable<JsonProperty> Object(JsonElement owner, string? property, string where)
        {
            var o = owner;
            // With a property name, absent or null gives no entries. With a null property the
            // owner itself is enumerated, and a JSON null there is an error: "skins": null is
            // accepted, but "default": null inside it is not.
            if (property is not null && (!TryGet(owner, property, where, out o) || o.ValueKind == JsonValueKind.Null)) return [];
            if (o.ValueKind != JsonValueKind.Object) throw Fail(where, $"\"{property ?? where}\" must be an object");
            return o.EnumerateObject();
        }

        /// <summary>
        /// Absent and null fail, but an empty text passes.
        /// </summary>
        private static string String(JsonElement e, string property, string where)
            => OptString(e, property, where) ?? throw Fail(where, $"\"{property}\" is required");

        private static string? OptString(JsonElement e, string property, string where)
        {
            if (!TryGet(e, property, where, out var v) || v.ValueKind == JsonValueKind.Null) return null;
            if (v.ValueKind != JsonValueKind.String) throw Fail(where, $"\"{property}\" must be text");
            return v.GetString();
        }

        private static float Float(JsonElement e, string property, float fallback, string where)
        {
            if (!TryGet(e, property, where, out var v)) return fallback;
            // Only an absent property takes the fallback; null is an error. The finite test
            // catches numbers too large for a float, such as 1e999, which can parse as infinity.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
                throw Fail(where, $"\"{property}\" must be a number");
            return f;
        }

        /// <summary>
        /// Fractions such as 1.5 and values outside the 32-bit range fail instead of being rounded
        /// or cut.
        /// </summary>
        private static int Int(JsonElement v, string where)
            => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw Fail(where, "\"int\" must be a whole number");

        private static Color ColorOf(JsonElement e, string property, string where)
        {
            var text = OptString(e, property, where);
            // White leaves colours unchanged when they are multiplied, so an absent or null colour
            // means no tint.
            if (text is null) return Color.white;
            return Color.TryParseHtml(text, out var c) ? c : throw Fail(where, $"\"{property}\" must be \"#RRGGBB\" or \"#RRGGBBAA\", not \"{text}\"");
        }
    }
}
