using Engine;

namespace Game;

/// <summary>
/// A running game in the chosen slot: entering it loads every store of the slot, makes the home land of a new
/// game, puts the player and the airship in the world and marks the slot as started.
/// </summary>
public class GameStatus : IApplicationStatus
{
    private const int HomeLandOrder = -5;
    private const string Arena = "FightLand";
    private static readonly Vector3 s_airship = new(3.5f, 0, 1.25f);

    public override void OnEnterStatus()
    {
        var game = GameManager.Ensure();
        TitleBackdrop.SetShown(false);
        game.OpenWindow("LoadingWindow");
        // The arena is part of the scene: it stands before the game looks it up, and stays between games.
        if (!SceneObject.Find(Arena)) game.WorldObjects.Create(Arena, null);
        game.StartGame();
        MapManager.Init();
        game.LoadInitData();
        // An empty map store is the only sign of a new game.
        if (game.MapData.LandDatas.Count == 0)
            MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, HomeLandOrder);
        game.CreatePlayer();
        game.CreateFeiChuan(s_airship);
        SetPlayerPrefs();
    }

    /// <summary>
    /// An empty slot becomes a started one at day 0, and so does a slot started but never saved: the day it had
    /// reached would otherwise hold back the new game's first autosaves. The preferences are written out.
    /// </summary>
    public void SetPlayerPrefs()
    {
        var game = GameManager.Instance;
        var slot = game.ArchiveName;
        if (Prefs.GetInt(slot) < 0 || !game.ArchiveNameData.IsSaved(slot)) Prefs.SetInt(slot, 0);
        Prefs.Save();
    }
}
