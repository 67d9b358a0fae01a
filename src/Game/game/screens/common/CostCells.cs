namespace Game;

/// <summary>One entry of a cost list: an item id and how many of it.</summary>
public readonly record struct CostCell(string Id, int Count);

/// <summary>
/// The costs of buildings, their upgrades and the airship's parts, counted and paid one way everywhere, so a badge,
/// a popup, a check and the payment that follows it never disagree. Goods held are the backpack's first stack of
/// the id and the warehouse's base goods of it; a payment takes from that stack first and the rest from the
/// warehouse. The camp's people ("Amg101001") are compared with the population and never paid. Recipes count and pay
/// by a rule of their own (<see cref="Recipe"/>).
/// </summary>
public class CostCells
{
    public const string People = GameManager.PeopleKey;

    /// <summary>The rule of buildings, upgrades and airship parts.</summary>
    public static readonly CostCells Building = new();

    /// <summary>The rule of recipes: idle natives paid, colony resources from their store.</summary>
    public static readonly CostCells Recipe = new RecipeCostCells();

    /// <summary>The entries of a cost column: "0" cells left out, double quotes removed, each split at ",".</summary>
    public static List<CostCell> Parse(IEnumerable<string>? cells)
        => CellList.Parse(cells ?? []).Select(entry => new CostCell(entry.Key, entry.Count)).ToList();

    /// <summary>How much of the id the camp counts as held for a cost.</summary>
    public virtual int Held(string id)
    {
        var game = GameManager.Instance;
        if (id == People) return game.PlayerData.Population;
        var carried = game.BackpackData.GetItem(id)?.goodsCount ?? 0;
        return carried + game.WarehouseData.BaseItems.GetValueOrDefault(id);
    }

    public bool IsMet(CostCell cell) => Held(cell.Id) >= cell.Count;

    /// <summary>The first entry, in list order, that the camp cannot meet; none when every one is met.</summary>
    public CostCell? FirstShort(IEnumerable<CostCell> cells)
    {
        foreach (var cell in cells)
            if (!IsMet(cell)) return cell;
        return null;
    }

    public bool AllMet(IEnumerable<CostCell> cells) => FirstShort(cells) is null;

    /// <summary>
    /// Pays every entry when every one is met, checked at this moment, and answers whether it paid. A check made
    /// earlier may be stale: the clock keeps running under the windows and production spends goods meanwhile.
    /// </summary>
    public bool TryPay(IReadOnlyCollection<CostCell> cells)
    {
        if (!AllMet(cells)) return false;
        foreach (var cell in cells) Pay(cell);
        return true;
    }

    /// <summary>
    /// Pays one entry: from the backpack's first stack of the id, at most its count, and the rest from the
    /// warehouse. People are not paid. The caller has checked that enough is held.
    /// </summary>
    public virtual void Pay(CostCell cell)
    {
        if (cell.Id == People || cell.Count <= 0) return;
        var game = GameManager.Instance;
        var rest = cell.Count;
        if (game.BackpackData.GetItem(cell.Id) is { goodsId: { } key, goodsCount: > 0 } first)
        {
            var carried = Math.Min(first.goodsCount, rest);
            if (game.BackpackData.RemoveItem(key, carried, false)) rest -= carried;
        }
        if (rest > 0) game.WarehouseData.SubItem(cell.Id, rest);
    }

    /// <summary>
    /// How many more copies the camp could pay for, at most <paramref name="freePlaces"/>; none when an entry is not
    /// met. An entry needing 0 allows 0 copies; a list with no entries is bounded by the free places alone.
    /// </summary>
    public int? Copies(IEnumerable<CostCell> cells, int freePlaces)
    {
        var copies = freePlaces;
        foreach (var cell in cells)
        {
            var held = Held(cell.Id);
            if (held < cell.Count) return null;
            copies = Math.Min(copies, cell.Count == 0 ? 0 : held / cell.Count);
        }
        return copies;
    }
}
