/*
 * Runs cheat commands through the real panel: each test types a line of the form
 * item+count+target, clicks OK, and compares the result line and the stores with their state
 * beforehand. The panel belongs to a running slot whose game and player data are reached through
 * static members, so the slot has to start before the panel opens and is disposed after each test.
 * Expected amounts are differences, which keeps the tests independent of the goods a new slot
 * starts with.
 */
using Engine;
using Game.Tests.game.screens;

namespace Game.Tests.game.devtools;

/// <summary>Cheat commands typed into the panel of a running slot, read back from the stores and the result line.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GMWindowTests : IDisposable
{
    private const string Wood = "Amg100001";
    private const string Stone = "Amg100002";
    private const string People = "Amg101001";

    private readonly MainSlot m_slot = new();
    private readonly GMWindow m_panel;

    /// <summary>
    /// Field initializers run before the constructor body, so the slot is already running when the
    /// window opens.
    /// </summary>
    public GMWindowTests() => m_panel = (GMWindow)UIManager.OpenUIWindow(nameof(GMWindow));

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => MainSlot.Game;

    /// <summary>
    /// Returns the text the click leaves in TiShi. The command must be in the input before
    /// OnWorkClick, which receives a hand-made event naming the OK button.
    /// </summary>
    private string Type(string command)
    {
        m_panel.GetText("Text").text = command;
        m_panel.OnWorkClick(new InputUIOnClickEvent { m_compName = "OK" });
        return m_panel.GetText("TiShi").text;
    }

    /// <summary>
    /// A key without a record yields null, which counts as zero units.
    /// </summary>
    private static int InBackpack(string key) => Game.BackpackData.GetItem(key)?.goodsCount ?? 0;

    /// <summary>
    /// The third part picks the store: 1 is the backpack, 2 the warehouse, and 3 is rejected.
    /// Spaces around the number are accepted, but a space after the item key makes the lookup fail.
    /// 2147483648 is one more than an int can hold, so it ends as a wrong format; a fourth part is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("Amg100001+3+1", GMWindow.Done, 3, 0)]
    [InlineData("木材+ 3 +1", GMWindow.Done, 3, 0)]
    [InlineData("Amg100001+3+1+ignored", GMWindow.Done, 3, 0)]
    [InlineData("Amg100001+3+2", GMWindow.Done, 0, 3)]
    [InlineData("Amg100001+3+3", GMWindow.WrongFormat, 0, 0)]
    [InlineData("Amg100001+3", GMWindow.WrongFormat, 0, 0)]
    [InlineData("Amg100001+three+1", GMWindow.WrongFormat, 0, 0)]
    [InlineData("Amg100001+2147483648+2", GMWindow.WrongFormat, 0, 0)]
    [InlineData("Amg100001 +3+1", GMWindow.NoSuchItem, 0, 0)]
    [InlineData("Nothing+3+1", GMWindow.NoSuchItem, 0, 0)]
    public void Goods_go_where_the_target_says(string command, string result, int toBackpack, int toWarehouse)
    {
        var (backpack, warehouse) = (InBackpack(Wood), Game.WarehouseData.GetItemNum(Wood));

        Assert.Equal(result, Type(command));

        Assert.Equal((backpack + toBackpack, warehouse + toWarehouse), (InBackpack(Wood), Game.WarehouseData.GetItemNum(Wood)));
    }

    /// <summary>
    /// Unlike goods, people are accepted with targets 0 and 9 as well. The second number is the
    /// rise in resource and built room, the third the rise in the camp figures, which may stay at
    /// zero while the command still reports success.
    /// </summary>
    [Theory]
    [InlineData("Amg101001+5+0", 5, 0)]
    [InlineData("Amg101001+4+1", 4, 4)]
    [InlineData("土著人口+4+9", 4, 4)]
    public void People_raise_the_built_room_and_the_camp_only_up_to_its_cap(string command, int resource, int camp)
    {
        var player = MainSlot.Data;
        player.BuildMaxPopulation = 20;
        // The first element is a method call and gets no inferred name, hence Item1 below; the
        // other three take their property names.
        var before = (Game.SpecialResourceData.GetValue(People), player.MaxPopulation, player.Population, player.IdlerNumber);

        Assert.Equal(GMWindow.Done, Type(command));

        Assert.Equal(20 + resource, player.BuildMaxPopulation);
        Assert.Equal((before.Item1 + resource, before.MaxPopulation + camp, before.Population + camp, before.IdlerNumber + camp),
            (Game.SpecialResourceData.GetValue(People), player.MaxPopulation, player.Population, player.IdlerNumber));
    }

    [Theory]
    [InlineData("Amg100001+3+1")]
    [InlineData("Amg100001+3+2")]
    [InlineData("Amg100001+-3+1")]
    public void A_store_that_refuses_the_goods_shows_a_failure(string command)
    {
        // With no room in either store the command parses and the item is found, so the refusal
        // can only come from the store. The count -3 also gets that far and is reported as
        // refused, not as a wrong format.
        Game.BackpackData.allChequerCount = 0;
        Game.WarehouseData.GirdNum = 0;

        Assert.Equal(GMWindow.Refused, Type(command));
    }

    [Fact]
    public void A_name_shared_by_two_rows_gives_both_and_fails_when_either_is_refused()
    {
        // The row is changed in place in the loaded table, so the finally block must put the old
        // name back or later lookups by name would match two rows.
        var stone = DataManager.GetData("ItemTable")[Stone];
        var name = stone["Name"];
        stone["Name"] = "木材";
        try
        {
            var (wood, stones) = (InBackpack(Wood), InBackpack(Stone));
            Assert.Equal(GMWindow.Done, Type("木材+2+1"));
            Assert.Equal((wood + 2, stones + 2), (InBackpack(Wood), InBackpack(Stone)));

            // Leaves room for exactly two more units while the command wants two of each item. One
            // item fills the room and the other is refused, and the accepted half stays. Summing
            // both counts makes the check independent of which row comes first.
            Game.WarehouseData.GirdNum = Game.WarehouseData.UseGirdNum + 2;
            Assert.Equal(GMWindow.Refused, Type("木材+2+2"));
            Assert.Equal(2, Game.WarehouseData.GetItemNum(Wood) + Game.WarehouseData.GetItemNum(Stone));
        }
        finally
        {
            stone["Name"] = name;
        }
    }

    [Fact]
    public void The_result_line_keeps_its_text_until_the_next_command()
    {
        Assert.Equal(GMWindow.NoSuchItem, Type("Nothing+1+1"));
        m_slot.Host.StepSeconds(1f);
        Assert.Equal(GMWindow.NoSuchItem, m_panel.GetText("TiShi").text);
        Assert.Equal(GMWindow.Done, Type("Amg100001+1+1"));
    }
}
