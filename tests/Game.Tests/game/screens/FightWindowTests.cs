/*
 * Plays the arena's fight screen from opening to fight, settlement and closing, and checks which
 * panel shows, what the slot's FightData holds and what the player gains or keeps. The flags
 * isOver, isWin and isStartFight are set before the window opens, because they decide whether it
 * starts on Enter or on Settlement. Open goes through the game's window opener and waits 0.4 s;
 * the tests then call the click handlers directly. Where the draw matters, RandomService replays a
 * fixed list of numbers.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The arena's fight screen over slot 1, opened through the window manager.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FightWindowTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    /// <summary>
    /// The slot field is initialised before this body runs, so the game already exists when it gets
    /// the opener that Game.OpenWindow uses.
    /// </summary>
    public FightWindowTests() => Game.WindowOpener = new UIWindowOpener();

    private static GameManager Game => MainSlot.Game;

    private static PlayerData Data => MainSlot.Data;

    private static FightData Fight => Game.FightData;

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    private FightWindow Open()
    {
        Game.OpenWindow(nameof(FightWindow));
        m_slot.Host.StepSeconds(0.4f);
        return Window!;
    }

    /// <summary>
    /// Looked up on each read, so it turns null once the window has closed.
    /// </summary>
    private static FightWindow? Window => UIManager.GetUI(nameof(FightWindow)) as FightWindow;

    private static bool Shown(FightWindow w, string panel) => w.GetGameObject(panel).activeSelf;

    private static bool Grey(FightWindow w, string widget)
    {
        var image = w.GetGameObject(widget).GetComponent<Image>()!;
        // Both parts matter: the material makes the widget look disabled, and without raycasts it
        // takes no clicks.
        return image.material == UIMaterial.Grey && !image.raycastTarget;
    }

    private static int Monsters() => Scene.FindObjectsOfType<FightMonster>().Length;

    [Theory]
    [InlineData(0.975f, "rprpush", false)]
    [InlineData(1f, "rpgpush", true)]
    public void Only_full_energy_opens_the_fight_panel(float energy, string sprite, bool enters)
    {
        Data.EnergyValue = energy;
        var w = Open();
        Assert.Equal(sprite, w.GetImage("EnterBtn").sprite!.name);
        Assert.Equal(energy, w.GetImage("EnergySilder").fillAmount, 4);

        w.OnEnterClick(Click("EnterBtn"));

        Assert.Equal((!enters, enters, false), (Shown(w, "Enter"), Shown(w, "Fight"), Shown(w, "Settlement")));
        // Below full energy the press changes no panel, and there is no opponent to check.
        if (!enters) return;
        Assert.StartsWith("Amm", Fight.MonsterId, StringComparison.Ordinal);
        Assert.Equal(w.monsterTable!.m_HP.ToString(System.Globalization.CultureInfo.InvariantCulture), w.GetText("HPLab").text);
        // Entering stores where the player stands, the position that is kept on record during the
        // fight.
        Assert.Equal(Game.player!.transform.position, Data.MapPos);
        Assert.True(w.monster && w.monster!.transform.IsChildOf(w.GetGameObject("CreatePos").transform));
        Assert.NotNull(w.monster!.GetComponent<UISkeletonView>());
        // The opponent on the panel is only a picture: it has a skeleton view but no Actor to act
        // with.
        Assert.Null(w.monster.GetComponent<Actor>());
    }

    [Fact]
    public void The_fight_buttons_are_grey_until_entering_and_again_after_any_energy_change()
    {
        Data.EnergyValue = 1f;
        var w = Open();
        Assert.True(Grey(w, "FightBtn") && Grey(w, "RefreshBtn"));
        Assert.Equal(UIMaterial.Grey, w.GetImage("FightImage").material);

        w.OnEnterClick(Click("EnterBtn"));
        Assert.False(Grey(w, "FightBtn") || Grey(w, "RefreshBtn"));

        // Still above full, yet the buttons turn grey: the change itself does it, not a lack of
        // energy, and no step is needed.
        Data.EnergyValue = 1.025f;
        Assert.True(Grey(w, "FightBtn") && Grey(w, "RefreshBtn"));
    }

    [Fact]
    public void Opponents_run_from_100001_to_100105_and_rewards_from_101001_to_101008_and_replays_repeat_them()
    {
        Data.EnergyValue = 1f;
        var w = Open();
        w.OnEnterClick(Click("EnterBtn"));
        var opponents = new HashSet<string>();
        // With even draws, one given opponent of the 105 is missed 1500 times with a chance of
        // (104/105)^1500, about 6 in 10 million, so a gap in the set points to the range.
        for (var i = 0; i < 1500; i++)
        {
            w.OnRefreshClick(Click("RefreshBtn"));
            opponents.Add(Fight.MonsterId!);
        }
        var rewards = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            w.CreateItem();
            rewards.Add(w.itemid);
        }

        // The second argument is a count: 105 numbers from 100001 end at 100105, and 8 from 101001
        // end at 101008.
        Assert.Equal(Enumerable.Range(100001, 105).Select(n => "Amm" + n).ToHashSet(), opponents);
        Assert.Equal(Enumerable.Range(101001, 8).Select(n => "Amg" + n).ToHashSet(), rewards);
        Assert.All(opponents, id => Assert.Equal(id, DataGenerateManager<MonsterTableGenerate>.GetData(id).m_key));

        // A replayed number becomes the id's digits directly, so 100105 must give Amm100105.
        RandomService.SetRandomList([100105]);
        w.OnRefreshClick(Click("RefreshBtn"));
        Assert.Equal("Amm100105", Fight.MonsterId);
    }

    [Fact]
    public void The_fight_starts_a_second_later_at_full_health_with_one_opponent_and_the_screen_gone()
    {
        Data.EnergyValue = 1f;
        // Low on purpose, so that the refill at the start of the fight is visible.
        Data.HP = 5;
        var w = Open();
        w.OnEnterClick(Click("EnterBtn"));
        w.OnFightClick(Click("FightBtn"));
        m_slot.Host.StepSeconds(0.5f);
        // Not started at 0.5 s after the press, started at 1.5 s.
        Assert.False(Fight.isStartFight);

        m_slot.Host.StepSeconds(1f);

        Assert.True(Fight.isStartFight);
        Assert.Equal(Data.MaxHP, Data.HP);
        Assert.Equal(1, Monsters());
        Assert.Null(Window);
    }

    [Fact]
    public void A_special_resource_reward_goes_to_the_resources_when_the_visit_ends()
    {
        Fight.isOver = true;
        Fight.isWin = true;
        var before = Game.SpecialResourceData.GetValue("Amg101002");
        // Order matters: opening after a win draws the next opponent first and the reward second.
        RandomService.SetRandomList([100003, 101002]);
        var w = Open();
        // Both numbers are used by now; leaving replay keeps the list from steering later draws.
        RandomService.LeaveReplay();
        Assert.Equal(("Amm100003", "Amg101002"), (Fight.MonsterId, w.itemid));
        Assert.True(Shown(w, "Settlement") && Shown(w, "Enter"));
        Assert.True(w.monster!.transform.IsChildOf(w.GetGameObject("SettleCreatePos").transform));

        // The reward is paid here, not on opening: one more special resource and nothing in the
        // backpack.
        w.OnEndClick(Click("EndBtn"));

        Assert.Equal(before + 1, Game.SpecialResourceData.GetValue("Amg101002"));
        Assert.Null(Game.BackpackData.GetItem("Amg101002"));
        Assert.False(Fight.isOver || Fight.isStartFight);
    }

    [Fact]
    public void A_death_in_the_arena_is_the_slot_s_death_shown_over_a_settlement_that_gives_nothing()
    {
        // Marks the slot as fighting, which makes the death below bring up the arena screen
        // without a call to Open.
        Fight.isStartFight = true;
        var carried = Game.BackpackData.Items().Count;
        Data.HP = 0;
        GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.DieBattle);
        m_slot.Host.StepSeconds(0.4f);

        var w = Window!;
        var death = UIManager.GetUI(nameof(DeathWindow))!;
        Assert.True(Shown(w, "Settlement"));
        // No item was drawn, so ending the visit has nothing to hand out.
        Assert.Equal("", w.itemid);
        Assert.Same(w.transform.parent, death.transform.parent);
        // Under one parent the later sibling lies on top, so the death window covers the
        // settlement.
        Assert.True(death.transform.GetSiblingIndex() > w.transform.GetSiblingIndex());

        w.OnEndClick(Click("EndBtn"));
        Assert.Equal(carried, Game.BackpackData.Items().Count);
        Assert.False(Data.IsAlive);
    }

    [Fact]
    public void Continuing_after_a_win_fights_the_opponent_drawn_at_opening_with_the_health_left()
    {
        Fight.isOver = true;
        Fight.isWin = true;
        Fight.isStartFight = true;
        // Neither full nor zero, so a refill on continuing would show.
        Data.HP = 37;
        var w = Open();
        // Read before the press, since continuing must use this opponent and not draw another.
        var next = Fight.MonsterId;

        w.OnContinueClick(Click("ContinueBtn"));
        m_slot.Host.StepSeconds(0.5f);

        Assert.Equal(37, Data.HP);
        Assert.Equal(1, Monsters());
        Assert.Equal(next, Scene.FindObjectOfType<FightMonster>()!.m_nMonsterID);
        Assert.True(Fight.isOver && Fight.isStartFight);
        Assert.Null(Window);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Fight")]
    [InlineData("Settlement")]
    public void Closing_every_game_window_closes_the_screen_in_any_panel(string panel)
    {
        Data.EnergyValue = 1f;
        // A finished fight opens on Settlement; otherwise the screen opens on Enter, and the Fight
        // panel needs the extra press below.
        Fight.isOver = panel == "Settlement";
        var w = Open();
        if (panel == "Fight") w.OnEnterClick(Click("EnterBtn"));
        Assert.True(Shown(w, panel));

        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        m_slot.Host.StepSeconds(0.5f);

        Assert.Null(Window);
    }

    [Fact]
    public void The_arena_screen_keeps_its_layout_on_the_settlement_and_the_fight_panel()
    {
        Data.EnergyValue = 1f;
        Fight.isOver = true;
        Fight.isWin = true;
        var w = Open();
        WindowLayout.AssertEverywhere(m_slot.Host, w);

        // Full energy lets the settlement lead straight into the fight panel.
        w.OnEnterClick(Click("EnterBtn"));
        WindowLayout.AssertEverywhere(m_slot.Host, w);
    }

    [Fact]
    public void Saving_during_a_fight_keeps_the_map_position_the_survivor_left_from()
    {
        var player = Game.player!;
        Data.MapPos = new Vector3(3, 0, 4);
        Fight.isStartFight = true;
        player.transform.position = new Vector3(500, 0, 500);

        // During a fight the call must leave MapPos alone, or a save would put the survivor at the
        // arena's coordinates. With the flag cleared, the same call stores them.
        player.SetPos();

        Assert.Equal(new Vector3(3, 0, 4), Data.MapPos);
        Fight.isStartFight = false;
        player.SetPos();
        Assert.Equal(new Vector3(500, 0, 500), Data.MapPos);
    }
}
