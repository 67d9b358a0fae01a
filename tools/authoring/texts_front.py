# Labels of the front screens (loading, autosave, settings, language list, pause menu, death screen, ending) and the
# notice of a save that was not written; tools/ui/make_front_windows.py shows them by these keys.
UI_TEXTS = [
    ("UI_Language_Title", "选择语言", "Language"),
    ("UI_GameOver_Home", "返航", "Going home"),
    ("UI_GameOver_End", "飞船载着你离开了这颗星球，你终于踏上了回家的路。", "The airship carries you away from the planet: at last you are on your way home."),
    ("UI_Save_Failed", "存档保存失败！请检查存储空间后再试，游戏将继续。", "The game could not be saved! Check the free space and try again; the game goes on."),
]
