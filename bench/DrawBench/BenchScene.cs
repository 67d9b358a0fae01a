using System.Globalization;
using Desktop;
using Engine;
using Game;

namespace DrawBench;

/// <summary>A scene the bench draws both ways.</summary>
internal abstract class BenchScene
{
    public static readonly BenchScene[] all = [new SpriteField(5000), new Title(), new TitleWithWindows(4), new Slot(), new SlotWithNatives(), new SlotWithMonsters(200), ..CampScenes.all];

    public abstract string name { get; }

    /// <summary>Builds the scene in the running engine loop.</summary>
    public abstract void Build();

    private sealed class SpriteField(int count) : BenchScene
    {
        public override string name => "sprites";

        public override void Build()
        {
            var atlas = SpriteAtlas.Load("DemoAtlas");
            string[] names = ["AlienTree", "Rock", "Tent", "Lamp"];
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.position = new Engine.Vector3(0f, 30f, -30f);
            cameraObject.transform.eulerAngles = new Engine.Vector3(45f, 0f, 0f);
            cameraObject.AddComponent<Camera>().fieldOfView = 40f;
            RandomSource.Seed(7);
            for (var i = 0; i < count; i++)
            {
                var o = new SceneObject("Sprite" + i.ToString(CultureInfo.InvariantCulture));
                o.transform.position = new Engine.Vector3(RandomSource.Range(-30f, 30f), 0f, RandomSource.Range(-20f, 40f));
                o.transform.eulerAngles = new Engine.Vector3(45f, 0f, 0f);
                o.AddComponent<SpriteRenderer>().sprite = atlas.GetSprite(names[i % names.Length]);
            }
        }
    }

    /// <summary>What the window shows first: the camp at night with the title over it.</summary>
    internal class Title : BenchScene
    {
        public override string name => "title";

        public override void Build() => StartScene.Load(AppMode.Release);
    }

    /// <summary>The title with several copies of the demo window open over it (lists, masks, text, icons).</summary>
    private sealed class TitleWithWindows(int windows) : Title
    {
        public override string name => "windows";

        public override void Build()
        {
            base.Build();
            var template = Assets.Load<Template>("UI/UIDemo")!;
            for (var i = 0; i < windows; i++) template.Instantiate();
        }
    }

    /// <summary>
    /// Slot 1 entered from the title: the home land and its eight neighbours with all their points in view of a raised
    /// camera, the main and joystick screens over them, and the survivor walking right on a held key.
    /// </summary>
    internal class Slot : Title
    {
        public override string name => "slot";

        public override void Build()
        {
            base.Build();
            Step(5);
            GameManager.Instance.OpenWindow<ArchiveWindow>("ArchiveWindow",
                slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
            // The fade, then the loading bar's hand-over to the main screen.
            Step(150);
            foreach (var land in Scene.FindObjectsOfType<Land>())
            {
                land.LandObj!.SetActive(true);
                land.SetValue(true);
                land.CreateCollection();
            }
            Step(60);
            Camera.main!.transform.localPosition = new Engine.Vector3(0, 40, -40);
            InputFeed.SetKey(Key.D, true);
        }

        protected static void Step(int frames)
        {
            for (var i = 0; i < frames; i++) EngineLoop.Current!.Frame(1f / 30f);
        }
    }

    /// <summary>The slot scene with ten natives wandering the camp and three gusts drifting across it.</summary>
    private sealed class SlotWithNatives : Slot
    {
        private static readonly string[] s_natives =
            ["ANP100019", "ANP100020", "ANP100021", "ANP100022", "ANP100023", "ANP100024", "ANP100025", "ANP100030", "ANP100031", "Anp100004"];

        public override string name => "natives";

        public override void Build()
        {
            base.Build();
            var game = GameManager.Instance;
            for (var i = 0; i < s_natives.Length; i++)
                game.CreateAboriginal(s_natives[i], new Engine.Vector3(-9 + 2 * i, 0, 2), NPCType.NPC);
            for (var i = 0; i < 3; i++) game.CreateFeng();
            Step(30);
        }
    }

    /// <summary>
    /// The slot scene with monsters of the home land's kinds all over the view, half patrolling and half chasing the
    /// walking survivor, who is given hit points enough to last the run.
    /// </summary>
    private sealed class SlotWithMonsters(int count) : Slot
    {
        private static readonly string[] s_kinds = ["AMM100001", "AMM100002", "AMM100003", "AMM100004", "AMM100005", "AMM100105", "AMM109104"];

        public override string name => "monsters";

        public override void Build()
        {
            base.Build();
            var game = GameManager.Instance;
            game.PlayerData.MaxHP = int.MaxValue / 2;
            game.PlayerData.HP = game.PlayerData.MaxHP;
            var monsters = new Dictionary<string, Monster>();
            RandomSource.Seed(7);
            for (var i = 0; i < count; i++)
            {
                var at = new Engine.Vector3(RandomSource.Range(-30f, 30f), 0, RandomSource.Range(-14f, 22f));
                var state = i % 2 == 0 ? MonsterState.Patrol : MonsterState.Chase;
                game.CreateMonster(s_kinds[i % s_kinds.Length], at, (900000 + i).ToString(CultureInfo.InvariantCulture), monsters, state, "Land10000");
            }
            Step(30);
        }
    }
}
