/*
 * Pins down how cost cells are parsed, compared with what the player has, and paid. Start builds a
 * model world with fibre carried and stored and a population, and the tests then call
 * CostCells.Building, which reads that world's state. Goods are counted over the backpack and the
 * warehouse's base goods, while people are compared with the population. Each world is disposed at
 * the end of its test, because the state it sets up is shared.
 */
using Game.Tests.game.model;

namespace Game.Tests.game.screens.common;

[Collection(SharedStateCollection.Name)]
public sealed class CostCellsTests
{
    private const string Fibre = "Amg111003";
    private const string Berry = "Amg301004";
    private const string People = "Amg101001";

    /// <summary>
    /// A count of zero skips AddItem, so no empty entry is made; the caller owns the returned world
    /// and must dispose it.
    /// </summary>
    private static ModelWorld Start(int carried, int stored, int population = 0)
    {
        var world = new ModelWorld();
        world.StartSlot();
        var game = world.Manager;
        if (carried > 0) Assert.True(game.BackpackData.AddItem(Fibre, carried));
        if (stored > 0) Assert.True(game.WarehouseData.AddItem(Fibre, (int)GoodsType.Base, stored));
        game.PlayerData.Population = population;
        return world;
    }

    private static int Carried(GameManager game) => game.BackpackData.GetItem(Fibre)?.goodsCount ?? 0;

    /// <summary>
    /// Of three raw cells two remain, in their order: "0" is dropped, and the quotes around the
    /// fibre cell are stripped before it is split.
    /// </summary>
    [Fact]
    public void Cells_lose_their_quotes_and_the_empty_cells()
        => Assert.Equal(
            [new CostCell(Fibre, 5), new CostCell(People, 2)],
            CostCells.Parse(["0", "\"Amg111003,5\"", "Amg101001,2"]));

    /// <summary>
    /// In the second row 7 are carried and 5 needed, so the backpack pays alone and both places end
    /// at 2. In the last, 3 + 1 is below 5 and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5, true, 0, 0)]
    [InlineData(7, 2, 5, true, 2, 2)]
    [InlineData(0, 6, 5, true, 0, 1)]
    [InlineData(3, 1, 5, false, 3, 1)]
    public void Goods_are_paid_from_the_backpack_first_and_the_rest_from_the_warehouse(
        int carried, int stored, int need, bool paid, int carriedAfter, int storedAfter)
    {
        using var world = Start(carried, stored);
        var game = world.Manager;
        var cells = new[] { new CostCell(Fibre, need) };

        Assert.Equal(carried + stored, CostCells.Building.Held(Fibre));
        Assert.Equal(paid, CostCells.Building.TryPay(cells));

        Assert.Equal(carriedAfter, Carried(game));
        Assert.Equal(storedAfter, game.WarehouseData.BaseItems.GetValueOrDefault(Fibre));
    }

    [Fact]
    public void A_short_list_pays_none_of_its_cells_and_names_the_first_short_one()
    {
        using var world = Start(carried: 4, stored: 0, population: 1);
        // Fibre is covered with 4 for 2, but people (1 of 2) and berries (0 of 1) are both short;
        // the earlier one in the list is named.
        var cells = new[] { new CostCell(Fibre, 2), new CostCell(People, 2), new CostCell(Berry, 1) };

        Assert.Equal(new CostCell(People, 2), CostCells.Building.FirstShort(cells));
        Assert.False(CostCells.Building.TryPay(cells));
        // The fibre cell comes first and is affordable, so 4 left proves the whole list is checked
        // before anything is paid.
        Assert.Equal(4, Carried(world.Manager));
    }

    [Fact]
    public void People_are_compared_with_the_population_and_never_paid()
    {
        using var world = Start(carried: 0, stored: 0, population: 3);

        Assert.True(CostCells.Building.TryPay([new CostCell(People, 3)]));
        Assert.Equal(3, world.Manager.PlayerData.Population);
        Assert.False(CostCells.Building.IsMet(new CostCell(People, 4)));
    }

    [Fact]
    public void Food_in_the_warehouse_does_not_count_for_a_cost()
    {
        using var world = Start(carried: 0, stored: 0);
        // The four berries are stored as Food, and Held counts only the warehouse's base goods, so
        // it gives 0.
        Assert.True(world.Manager.WarehouseData.AddItem(Berry, (int)GoodsType.Food, 4));

        Assert.Equal(0, CostCells.Building.Held(Berry));
        Assert.False(CostCells.Building.IsMet(new CostCell(Berry, 1)));
    }

    /// <summary>
    /// 6 fibre at 2 each pay for 3 copies, cut to 1 when one place is free. People limit too: 2 for
    /// 2 allows one copy, while 3 for 2 gives null. Null means a cell cannot be met even once; a
    /// cell that asks for 0 gives 0 copies, and a list with no real cells gives the number of free
    /// places.
    /// </summary>
    public static TheoryData<string, int, int, int, int?> CopiesCases => new()
    {
        // cells, carried fibre, population, free places -> copies
        { "Amg111003,2", 6, 0, 1, 1 },
        { "Amg111003,2", 6, 0, 5, 3 },
        { "Amg111003,2|Amg101001,3", 6, 2, 5, null },
        { "Amg111003,2|Amg101001,2", 6, 2, 5, 1 },
        { "Amg111003,0", 6, 0, 5, 0 },
        { "0", 0, 0, 4, 4 },
        { "Amg111003,7", 6, 0, 5, null },
    };

    [Theory]
    [MemberData(nameof(CopiesCases))]
    public void Copies_are_the_fewest_any_cell_pays_for_within_the_free_places(
        string cells, int carried, int population, int free, int? copies)
    {
        using var world = Start(carried, stored: 0, population);

        // Each row keeps its cells in one string joined by "|", split here into the array that
        // Parse takes.
        Assert.Equal(copies, CostCells.Building.Copies(CostCells.Parse(cells.Split('|')), free));
    }
}
