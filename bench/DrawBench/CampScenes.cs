using System.Globalization;
using Engine;
using Game;

namespace DrawBench;

/// <summary>Slot 1 with a crowded camp in view, and the same camp while a building is being moved over the grid.</summary>
internal static class CampScenes
{
    public static readonly BenchScene[] all = [new Camp(), new CampDrag()];

    private static readonly string[] s_buildings =
        ["Arc100001", "Arc100016", "Arc100010", "Arc100005", "Arc100012", "Arc100028", "Arc100032", "Arc100020", "Arc100008", "Arc100033"];

    /// <summary>
    /// 100 buildings of ten kinds on a 10 x 10 lattice and 200 monsters standing among them, all in view of the
    /// slot scene's raised camera.
    /// </summary>
    private class Camp : BenchScene.Slot
    {
        public const int Buildings = 100;
        public const int Monsters = 200;

        public override string name => "camp";

        public override void Build()
        {
            base.Build();
            InputFeed.SetKey(Key.D, false);
            var game = GameManager.Instance;
            for (var i = 0; i < Buildings; i++)
            {
                var id = s_buildings[i % s_buildings.Length];
                var record = new FBuildData { UUID = 5000 + i, BuildID = id, LV = 1, Pos = new Engine.Vector3(-22 + 4.5f * (i % 10), 0, -14 + 4.5f * (i / 10)) };
                game.BuildData.UpDataValue(record);
                game.CreateBuildFromShop(id, true, record);
            }
            RandomSource.Seed(11);
            for (var i = 0; i < Monsters; i++)
                game.CreateMonster("AMM109104", new Engine.Vector3(RandomSource.Range(-24f, 24f), 0, RandomSource.Range(-16f, 30f)),
                    (9000 + i).ToString(CultureInfo.InvariantCulture), null, MonsterState.Stay, "");
            Step(30);
        }
    }

    /// <summary>The camp while one of its houses is moved: every building ghosted and the 39 x 39 grid drawn under them.</summary>
    private sealed class CampDrag : Camp
    {
        public override string name => "campdrag";

        public override void Build()
        {
            base.Build();
            var game = GameManager.Instance;
            game.BuildSetXuHuaMaterial();
            game.ShowGrid();
            Step(5);
        }
    }
}
