/*
 * Simulates a build order day by day on a single clock made of Day and the share of the day's
 * actions already used. Run moves the clock to each step's day and hands the step to Build,
 * Acquire, Research or Repair. Build and Repair pay through Pay, which calls Acquire for each
 * cost; Acquire crafts recursively through workshops and falls back to Gather for raw goods.
 * Stock, buildings, sciences and workshop times carry over between steps, so each plan needs its
 * own instance. A step that breaks a rule of the tables, or runs too late, ends the replay with
 * InvalidDataException.
 */
using System.Globalization;

namespace Game.Tests.data;

/// <summary>
/// Replays the design note's build order against the tables alone. A new slot starts empty and gets the
/// tutorial's gifts; everything else is gathered from the resource points of the lands in reach (the home camp
/// on day 0, every land from day 1) or made in a workshop. The player has a fixed number of actions per day,
/// some spent on satiety and immunity; a resource point gives GHP gathers per regrowth; workshops work one batch
/// at a time per building, in parallel with gathering, and a cost is paid once its crafted goods are finished.
/// Research costs nothing but its day and prerequisites.
/// </summary>
public sealed class EconomyModel
{
    public sealed record Step(int Day, string Action, string Target, int Count);

    private readonly ShippedData m_d;
    private readonly int m_daySeconds;
    private readonly int m_actions;
    private readonly int m_hunger;
    private readonly int m_immunity;
    public readonly int PlannedDays;
    /// <summary>
    /// Stock by item id, in expected amounts: a gather adds count times chance, so values are
    /// fractional and comparisons allow 1e-9.
    /// </summary>
    private readonly Dictionary<string, double> m_inv = new();
    private readonly Dictionary<string, int> m_built = new();
    private readonly HashSet<string> m_researched = new();
    /// <summary>
    /// Gathers left today per resource point row; NewDay rebuilds it, so unused gathers do not
    /// carry over.
    /// </summary>
    private readonly Dictionary<string, int> m_supply = new();
    /// <summary>
    /// Second, counted from the start of day 0, at which each kind of workshop finishes its queued
    /// batches.
    /// </summary>
    private readonly Dictionary<string, double> m_freeAt = new();
    /// <summary>
    /// Second at which the latest batch of an item is finished. Stock is credited earlier than
    /// that, so Pay has to look here before it spends crafted goods.
    /// </summary>
    private readonly Dictionary<string, double> m_ready = new();
    public readonly HashSet<string> Repaired = new();
    public int Day { get; private set; }
    /// <summary>
    /// Actions used today, eating included. AdvanceTo also turns waiting time into used actions,
    /// which makes it fractional.
    /// </summary>
    private double m_used;

    public EconomyModel(ShippedData data, IReadOnlyDictionary<string, int> assumptions)
    {
        m_d = data;
        m_daySeconds = assumptions["day_seconds"];
        m_actions = assumptions["actions_per_day"];
        m_hunger = assumptions["hunger_per_day"];
        m_immunity = assumptions["immunity_per_day"];
        PlannedDays = assumptions["planned_days"];
        foreach (var guide in data.Guides)
            foreach (var (id, n) in Cells.Pairs(guide.m_GetItem)) Add(id, n);
        // Comes last because it works out the food need from the hunger, immunity and action
        // settings above.
        NewDay(0);
    }

    public int Run(IEnumerable<Step> plan)
    {
        foreach (var step in plan)
        {
            // A step whose day has already passed runs at the current time, since AdvanceTo does
            // not move backwards.
            AdvanceTo(step.Day * m_daySeconds);
            switch (step.Action)
            {
                case "build":
                    for (var i = 0; i < step.Count; i++) Build(step.Target);
                    break;
                // Acquire takes a total to hold, so the count is added to what is already in
                // stock.
                case "craft": Acquire(step.Target, Have(step.Target) + step.Count); break;
                case "research": Research(step.Target); break;
                case "repair": Repair(step.Target); break;
                default: throw new InvalidDataException("unknown plan action " + step.Action);
            }
        }
        if (Repaired.Count != m_d.Airship.Count) throw new InvalidDataException("the plan does not repair every airship part");
        if (Day > PlannedDays) throw new InvalidDataException($"launch on day {Day}, planned {PlannedDays}");
        return Day;
    }

    private double Have(string id) => m_inv.GetValueOrDefault(id);

    private void Add(string id, double n) => m_inv[id] = Have(id) + n;

    /// <summary>
    /// Current time in seconds. With days of 1000 s and 50 actions, 10 used actions on day 2 give
    /// 2000 + 200 = 2200.
    /// </summary>
    private double Now => Day * m_daySeconds + m_used * m_daySeconds / m_actions;

    private bool InReach(string land) => Day > 0 || land == "Land10000";

    /// <summary>
    /// Rows of type 6 list buffs instead of items in m_GetItem, so they yield nothing for the
    /// stock.
    /// </summary>
    private IEnumerable<CollectionTableGenerate> Points => m_d.Collections.Where(c => c.m_Type != 6);

    /// <summary>Gathers a day costs to eat: the best satiety per gather first, then the best immunity for what is still missing.</summary>
    private int FoodActions()
    {
        (double Gain, double Other) bestHunger = (0, 0), bestImmunity = (0, 0);
        // Only points that need no tool count, because food must be available from the first day.
        foreach (var c in Points.Where(c => c.m_GetLimit[0] == "0" && c.m_Area.Any(InReach)))
        {
            double hunger = 0, immunity = 0;
            for (var i = 0; i < c.m_GetItem.Length; i++)
            {
                var item = m_d.Items.SingleOrDefault(it => it.m_key == c.m_GetItem[i] && it.m_Type == 2);
                if (item is null) continue;
                // Use types and use values pair up by position. For use 301 the value is
                // "kind,amount", kind 1 being satiety and 2 immunity: "1,20" at count 2 and chance
                // 5000 gives 20 * 2 * 0.5 = 20 satiety per gather.
                foreach (var (use, num) in item.m_UseType!.Split('|').Zip(item.m_UseNum!.Split('|')))
                {
                    if (use != "301") continue;
                    var parts = num.Split(',');
                    var gain = int.Parse(parts[1], CultureInfo.InvariantCulture) * Count(c, i) * Chance(c, i);
                    if (parts[0] == "1") hunger += gain;
                    else if (parts[0] == "2") immunity += gain;
                }
            }
            if (hunger > bestHunger.Gain) bestHunger = (hunger, immunity);
            if (immunity > bestImmunity.Gain) bestImmunity = (immunity, hunger);
        }
        // Example: hunger 100 at 30 per gather needs 4 gathers. If each also gives 10 immunity and
        // 60 is needed, 20 is missing; at 15 per gather that takes 2 more, 6 in all.
        var eat = (int)Math.Ceiling(m_hunger / bestHunger.Gain);
        var missing = Math.Max(0, m_immunity - eat * bestHunger.Other);
        return eat + (int)Math.Ceiling(missing / bestImmunity.Gain);
    }

    private static int Count(CollectionTableGenerate c, int i) => int.Parse(c.m_GetCount[i], CultureInfo.InvariantCulture);

    /// <summary>
    /// Chances are stored in ten-thousandths: 2500 becomes 0.25.
    /// </summary>
    private static double Chance(CollectionTableGenerate c, int i) => int.Parse(c.m_GetPro[i], CultureInfo.InvariantCulture) / 10000.0;

    private void NewDay(int day)
    {
        Day = day;
        m_used = FoodActions();
        m_supply.Clear();
        foreach (var c in Points)
        {
            // Integer division counts whole regrowths: a 1000 s day with a 300 s regrowth and GHP
            // 5 gives 3 * 5 = 15 gathers. A regrowth longer than a day still counts as one.
            var perPoint = Math.Max(1, m_daySeconds / c.m_RebirthTime) * c.m_GHP;
            var points = c.m_Area.Select((land, i) => InReach(land) ? int.Parse(c.m_AreaNum[i], CultureInfo.InvariantCulture) : 0).Sum();
            m_supply[c.m_key] = points * perPoint;
        }
    }

    private void AdvanceTo(double seconds)
    {
        while (Now < seconds - 1e-9)
        {
            // Crosses whole days first, each with its own meals and fresh supply, then uses up
            // part of the last day. Going to 2500 with 1000 s days starts days 1 and 2, then marks
            // half of day 2's actions as used.
            if (seconds >= (Day + 1) * m_daySeconds)
            {
                if (Day + 1 > PlannedDays + 1) throw new InvalidDataException("ran past the planned days");
                NewDay(Day + 1);
            }
            else m_used = Math.Max(m_used, (seconds - Day * m_daySeconds) * m_actions / m_daySeconds);
        }
    }

    private bool Gatherable(string id) => Points.Any(c => c.m_GetItem.Contains(id));

    /// <summary>
    /// Gathers until the stock holds need in total, moving on to later days when actions or supply
    /// run out.
    /// </summary>
    private void Gather(string id, double need)
    {
        while (Have(id) < need - 1e-9)
        {
            if (m_used >= m_actions)
            {
                NewDay(Day + 1);
                if (Day > PlannedDays) throw new InvalidDataException($"day {Day}: still gathering {id}");
                continue;
            }
            // Picks the point with the highest expected yield of id among those with supply left.
            // A required tool only has to be in stock; gathering does not use it up.
            var best = Points
                .Where(c => m_supply[c.m_key] > 0 && (c.m_GetLimit[0] == "0" || Have(c.m_GetLimit[0]) >= 1))
                .Select(c => (Yield: c.m_GetItem.Select((g, i) => g == id ? Count(c, i) * Chance(c, i) : 0).Sum(), Point: c))
                .Where(s => s.Yield > 0).OrderByDescending(s => s.Yield).Select(s => s.Point).FirstOrDefault();
            if (best is null)
            {
                if (!Gatherable(id)) throw new InvalidDataException("no resource point yields " + id);
                // Nothing can be gathered today, so the rest of the day is given up and the next
                // pass starts a new one. If the tool never turns up, this repeats until the
                // planned days are exceeded.
                m_used = m_actions;
                continue;
            }
            m_supply[best.m_key]--;
            m_used++;
            // Adds everything the point yields, so by-products are in stock for later costs.
            for (var i = 0; i < best.m_GetItem.Length; i++) Add(best.m_GetItem[i], Count(best, i) * Chance(best, i));
        }
    }

    private void Acquire(string id, double need)
    {
        var have = Have(id);
        if (have >= need - 1e-9) return;
        // Anything a resource point yields is gathered, never crafted. Recipes of type 7 or with
        // several outputs are passed over.
        var recipe = Gatherable(id) ? null
            : m_d.Recipes.FirstOrDefault(r => r.m_Type != 7 && r.m_Output.Length == 1 && r.m_Output[0] == id);
        if (recipe is null)
        {
            Gather(id, need);
            return;
        }
        // Any one of the listed sciences unlocks the recipe.
        if (recipe.m_LockType[0] == "1" && !recipe.m_LockNum.Any(m_researched.Contains))
            throw new InvalidDataException(recipe.m_key + " is still locked by research");
        // The workshop is the first-level building row, the one whose main id is its own key.
        var shop = m_d.Buildings.FirstOrDefault(b => b.m_Type == 15 && b.m_Type1 == recipe.m_Type && b.m_MainID == b.m_key);
        if (shop is null || m_built.GetValueOrDefault(shop.m_key) < 1)
            throw new InvalidDataException(recipe.m_key + " needs a workshop of kind " + recipe.m_Type);
        // Rounds up to whole batches: needing 10 with 3 in stock at 2 per batch takes 4 batches
        // and leaves 11.
        var batches = (int)Math.Ceiling((need - have) / recipe.m_OutputNum[0]);
        var materials = Cells.Pairs(recipe.m_FoodMaterial).ToList();
        foreach (var (mat, n) in materials) Acquire(mat, n * batches);
        foreach (var (mat, n) in materials) m_inv[mat] -= n * batches;
        var materialsReady = materials.Select(m => m_ready.GetValueOrDefault(m.Id)).DefaultIfEmpty(0).Max();
        // Work starts once the player has asked for it, the workshop is free and the last crafted
        // material is finished.
        var start = Math.Max(Math.Max(Now, m_freeAt.GetValueOrDefault(shop.m_key)), materialsReady);
        // Buildings of one kind share the batches evenly: 6 batches of 100 s in 2 workshops take
        // 300 s.
        m_freeAt[shop.m_key] = start + (double)batches * recipe.m_CookTime / m_built[shop.m_key];
        m_ready[id] = Math.Max(m_ready.GetValueOrDefault(id), m_freeAt[shop.m_key]);
        // Credited at once while the clock stands still, so gathering goes on in parallel; m_ready
        // holds the real finishing time.
        Add(id, batches * recipe.m_OutputNum[0]);
    }

    /// <summary>Pays a cost; crafted goods must be finished first, so the player waits for the last of them.</summary>
    private void Pay(IEnumerable<string> cells)
    {
        var paid = new List<string>();
        foreach (var (id, n) in Cells.Pairs(cells))
        {
            // This item is outside the model: it is neither acquired nor deducted.
            if (id == "Amg101001") continue;
            Acquire(id, n);
            m_inv[id] -= n;
            paid.Add(id);
        }
        // Goods that were only gathered have no ready time and count as 0, so they cause no wait.
        AdvanceTo(paid.Select(id => m_ready.GetValueOrDefault(id)).DefaultIfEmpty(0).Max());
    }

    private void Build(string key)
    {
        var b = m_d.Building(key);
        if (b.m_IsOpen != 1) throw new InvalidDataException(key + " is not open");
        if (m_built.GetValueOrDefault(key) >= b.m_MaxNumber) throw new InvalidDataException(key + " is at its maximum count");
        // With a comma, m_Unlock is a list of "building,count" joined by "|", all of which must be
        // met. Otherwise it is one science id, or "0" for no condition.
        if (b.m_Unlock!.Contains(','))
        {
            foreach (var (other, n) in Cells.Pairs(b.m_Unlock.Split('|')))
                if (m_built.GetValueOrDefault(other) < n) throw new InvalidDataException(key + " needs " + n + " x " + other);
        }
        else if (b.m_Unlock != "0" && !m_researched.Contains(b.m_Unlock)) throw new InvalidDataException(key + " needs research " + b.m_Unlock);
        Pay(b.m_Requirement);
        m_built[key] = m_built.GetValueOrDefault(key) + 1;
    }

    private void Research(string key)
    {
        var s = m_d.Row(m_d.Sciences, key);
        // Every prerequisite must hold: science ids for type 1, "building,count" entries for type
        // 2.
        foreach (var entry in Cells.Ids(s.m_PreId))
        {
            if (s.m_PreType == 1 && !m_researched.Contains(entry)) throw new InvalidDataException(key + " needs " + entry);
            if (s.m_PreType == 2 && m_built.GetValueOrDefault(entry.Split(',')[0]) < int.Parse(entry.Split(',')[1], CultureInfo.InvariantCulture))
                throw new InvalidDataException(key + " needs " + entry);
        }
        // Waits for the start of day m_Lifetime; a later current day costs no extra time.
        AdvanceTo(s.m_Lifetime * m_daySeconds);
        m_researched.Add(key);
    }

    private void Repair(string key)
    {
        Pay(m_d.Row(m_d.Airship, key).m_Condition);
        Repaired.Add(key);
    }
}
