"""Constants, player defaults, sounds, dialogue lines and the language list."""

# key: (value, zh note, en note). Every value is a decimal integer.
CONSTANTS = [
    ("Con0013", 2, "土著访客间隔天数", "Days between native visits"),
    ("Con0017", 3, "每个营地土著形象代表的闲置人数", "Idle natives per camp figure"),
    ("Con0018", 1000, "复活能量上限", "Maximum revival energy"),
    ("Con0021", 8, "每天分钟数", "Minutes per game day"),
    ("Con0022", 5, "白天分钟数", "Minutes of daylight"),
    ("Con0024", 10, "每季天数", "Days per season"),
    ("Con0028", 100, "背包默认容量", "Default backpack capacity"),
    ("Con0029", 200, "仓库默认容量", "Default warehouse capacity"),
    ("Con0030", 100, "初始饥饿值", "Starting satiety"),
]

# Row "1" is the new slot's survivor.
PLAYER = dict(HP=100, ATK=5, DEF=1, feedDegree=100, hungerJ1=35, hungerJ2=10, moveSpeed=4.5, initPos="0,0,-2",
              workPower=1, leadership=1, ATKSpeed=1.2, waringRange=6.0, AttackDis=2, MaxCommandValue=2,
              MaxElectricity=100, MaxWater=100, MaxOxygen=100, MaxPopulation=0, MaxO2=60, MaxImmunity=200)

# key: (zh name, channel, repeat seconds, clip, en remark). Music shares channel 1 so the game music replaces the title's.
# Weapon sounds name their clip after their own key, so a lookup by key or by clip name finds the same file.
SOUNDS = [
    ("Sou10001", "游戏音乐", 1, 0, "bgm_game", "Game music"),
    ("Sou10002", "标题音乐", 1, 0, "bgm_title", "Title music"),
    ("Sou20101", "极夜", 2, 60, "amb_polar_night", "Polar night begins"),
    ("Sou20103", "酸雨", 2, 60, "amb_acid_rain", "Acid rain begins"),
    ("Sou20201", "按钮", 0, 0, "ui_click", "Button click"),
    ("Sou20202", "关闭窗口", 0, 0, "ui_close", "Window closed"),
    ("Sou20301", "开灯", 0, 0, "sfx_lamp", "Lamp switched"),
    ("Sou20302", "放置建筑", 0, 0, "sfx_build", "Building placed"),
    ("Sou20303", "放置水类建筑", 0, 0, "sfx_build_water", "Water building placed"),
    ("Sou20304", "招募", 0, 0, "sfx_recruit", "Native recruited"),
    ("Sou20305", "驱赶", 0, 0, "sfx_drive_away", "Native driven away"),
    ("Sou20306", "开始生产", 0, 0, "sfx_produce", "Production started"),
    ("Sou20307", "销毁", 0, 0, "sfx_destroy", "Goods destroyed"),
    ("Sou20308", "使用物品", 0, 0, "sfx_use", "Item used"),
    ("Sou20309", "材料不足", 0, 0, "sfx_denied", "Not enough materials"),
    ("Sou20402", "死亡", 0, 0, "sfx_death", "Player death"),
    ("Sou20403", "拾取", 0, 0, "sfx_pickup", "Pick-up"),
    ("Sou20404", "受击", 0, 0, "sfx_flinch", "Flinch"),
    ("Sou20405", "饥饿警告", 0, 20, "sfx_hunger", "Hunger warning"),
    ("Sou20406", "虚弱警告", 0, 20, "sfx_weak", "Weakness warning"),
    ("Sou20501", "近战挥击", 0, 0, "Sou20501", "Melee swing"),
    ("Sou20502", "激光射击", 0, 0, "Sou20502", "Laser shot"),
]

# key: (zh, en). "Utip1000n" are death causes; "Utip10008" formats {0} the tool and {1} the building that makes it.
DIALOGS = [
    ("Utip10001", "你饿死了。", "You starved."),
    ("Utip10002", "你病死了。", "You died of sickness."),
    ("Utip10003", "你窒息而死。", "You suffocated."),
    ("Utip10004", "你战死了。", "You fell in battle."),
    ("Utip10005", "你死了。", "You died."),
    ("Utip10006", "你死于陷阱。", "A trap killed you."),
    ("Utip10008", "需要{0}才能采集，{0}可以在{1}制作。", "You need a {0} to gather this; make one at the {1}."),
    ("Mtip20001", "吱吱！", "Squeak!"),
    ("Mtip20002", "嘶——", "Hsss..."),
    ("Mtip20003", "吼！", "Roar!"),
    ("Mtip20004", "咔嚓咔嚓……", "Clack clack..."),
    ("Mtip20005", "嗡——", "Bzzz..."),
    ("Mtip20101", "呜……", "Whimper..."),
    ("Mtip20102", "它倒下了。", "It falls."),
    ("Mtip20103", "轰然倒地！", "It crashes down!"),
    ("Ntip30001", "天上的人，你好！", "Hello, sky person!"),
    ("Ntip30002", "这里的夜晚很危险。", "The nights here are dangerous."),
    ("Ntip30003", "要交换点东西吗？", "Care to trade?"),
    ("Ntip30004", "星星会指引你回家。", "The stars will guide you home."),
    ("Ntip30005", "水是生命之源。", "Water is life."),
    ("Ntip30006", "我可以帮你干活。", "I can work for you."),
    ("Ntip30101", "干活真开心！", "Work is fun!"),
    ("Ntip30102", "再给我点时间。", "Give me a moment."),
    ("Ntip30103", "这个交给我。", "Leave it to me."),
]

# key: (language code, shown name). Code 0 is the stored default.
LANGUAGES = [("1", 0, "简体中文"), ("2", 1, "English")]

# Static labels of the window templates, for widgets bound to a language key ("default/<key>").
UI_TEXTS = [
    ("UI_Login_Start", "开始游戏", "Start"), ("UI_Login_Setting", "设置", "Settings"), ("UI_Login_Quit", "退出", "Quit"),
    ("UI_Login_Help", "帮助", "Help"), ("UI_Login_Support", "支持", "Support"),
    ("UI_Archive_Title", "选择存档", "Choose a save"), ("UI_Archive_Cancel", "返回", "Back"),
    ("UI_Archive_DeathRecord", "死亡记录", "Death records"), ("UI_Loading_Title", "加载中", "Loading"),
    ("UI_Setting_Title", "设置", "Settings"), ("UI_Setting_Sound", "音效", "Sound"), ("UI_Setting_Music", "音乐", "Music"),
    ("UI_Setting_Joystick", "摇杆操作", "Joystick"), ("UI_Setting_Language", "语言", "Language"), ("UI_Common_Close", "关闭", "Close"),
    ("UI_Common_Ok", "确定", "OK"), ("UI_Common_Cancel", "取消", "Cancel"),
    ("UI_Quit_Title", "暂停", "Paused"), ("UI_Quit_SaveQuit", "保存并退出", "Save and quit"), ("UI_Quit_Continue", "继续游戏", "Continue"),
    ("UI_Death_Title", "你死了", "You died"), ("UI_Death_Button", "重新开始", "Start again"),
    ("UI_DeathRecord_Title", "死亡记录", "Death records"), ("UI_DeathRecord_Day", "存活天数", "Days survived"),
    ("UI_DeathRecord_Cause", "死因", "Cause"), ("UI_DeathRecord_Mode", "模式", "Mode"),
    ("UI_Comic_Next", "下一页", "Next"), ("UI_Comic_Previous", "上一页", "Previous"), ("UI_Comic_Skip", "跳过", "Skip"),
    ("UI_Main_Map", "地图", "Map"), ("UI_Main_Manual", "图鉴", "Handbook"), ("UI_Main_Technology", "科技", "Research"),
    ("UI_Main_Backpack", "背包", "Backpack"), ("UI_Main_Build", "建造", "Build"), ("UI_Main_Warehouse", "仓库", "Warehouse"),
    ("UI_Main_Resource", "资源", "Resources"), ("UI_Main_Function", "功能", "Functions"),
    ("UI_Joystick_Attack", "攻击", "Attack"), ("UI_Joystick_Collect", "采集", "Gather"),
    ("UI_Tab_Base", "材料", "Materials"), ("UI_Tab_Food", "食物", "Food"), ("UI_Tab_Weapon", "武器", "Weapons"),
    ("UI_Tab_Equip", "装备", "Armour"), ("UI_Backpack_Delete", "丢弃", "Discard"), ("UI_Backpack_Followers", "随从", "Followers"),
    ("UI_Warehouse_Volume", "容量", "Capacity"), ("UI_Manual_Base", "资源", "Resources"), ("UI_Manual_Monster", "怪物", "Monsters"),
    ("UI_Manual_Equip", "装备", "Equipment"), ("UI_Science_Survival", "生存", "Survival"), ("UI_Science_Manage", "管理", "Management"),
    ("UI_Science_Livelihood", "民生", "Livelihood"), ("UI_Science_Technology", "科技", "Technology"),
    ("UI_Place_Ok", "放置", "Place"), ("UI_Place_Delete", "拆除", "Demolish"), ("UI_Build_Upgrade", "升级", "Upgrade"),
    ("UI_Build_Work", "工作", "Work"), ("UI_Build_Native", "驻扎", "Station"), ("UI_Airship_Repair", "修理", "Repair"),
    ("UI_Airship_Start", "启航", "Launch"), ("UI_Fight_Enter", "进入竞技场", "Enter the arena"), ("UI_Fight_Fight", "战斗", "Fight"),
    ("UI_Fight_Refresh", "换一个", "Another opponent"), ("UI_Fight_End", "结束", "Finish"), ("UI_Fight_Continue", "继续挑战", "Fight on"),
    ("UI_Timeback_Add", "注入", "Infuse"), ("UI_Natives_Recruit", "招募", "Recruit"), ("UI_Natives_DriveAway", "驱赶", "Drive away"),
    ("UI_GameOver_Close", "返回标题", "Back to title"), ("UI_GM_Ok", "执行", "Run"),
    ("UI_Main_Quit", "菜单", "Menu"), ("UI_Main_Light", "照明", "Lamp"), ("UI_Map_Title", "星球地图", "Planet map"),
    ("UI_Backpack_Title", "背包", "Backpack"), ("UI_Warehouse_Title", "仓库", "Warehouse"), ("UI_Science_Title", "科技", "Research"),
    ("UI_Manual_Title", "图鉴", "Handbook"), ("UI_GM_Title", "调试", "Debug"),
    ("UI_GM_Hint", "物品+数量+目标", "item+count+target"), ("UI_GM_Target", "目标：1 背包，2 仓库", "Target: 1 backpack, 2 warehouse"), ("UI_Death_Days", "存活天数", "Days survived"),
    ("UI_Death_Normal", "未知", "Unknown"), ("UI_Death_Asphyxia", "窒息", "Suffocated"), ("UI_Death_Hunger", "饥饿", "Starved"),
    ("UI_Death_CaseFatality", "病死", "Died of sickness"), ("UI_Death_DieBattle", "战死", "Killed in battle"),
    ("UI_Death_Trap", "陷阱", "Caught in a trap"),
    ("LuaDemo_Title", "脚本窗口", "Script window"), ("LuaDemo_Opening", "正在打开，由脚本驱动……", "Opening, driven by its script..."),
    ("LuaDemo_Ready", "就绪：这个窗口的每一步都在脚本中运行。", "Ready: every step of this window ran in a script."),
]


# The framework guide system's demo run over the demo windows (key, start point, end point, window, widget, how the
# step ends, tip, English tip, tip position, mask opacity).
GUIDE_DEMO = [
    ("GuideDemo01", True, False, "DemoWindow", "CloseButton", "click", "点击关闭按钮，关掉这个窗口。",
     "Press the close button to close this window.", "0,-300,0", 0.6),
    ("GuideDemo02", False, False, "0", "0", "condition", "0", "", "0,0,0", 0),
    ("GuideDemo03", False, False, "DemoPopupWindow", "OkButton", "call", "按回车键继续。", "Press Enter to go on.", "0,-300,0", 0.3),
    ("GuideDemo04", False, True, "DemoPopupWindow", "OkButton", "click", "点击确定，引导结束。", "Press OK to end the guide.",
     "0,-300,0", 0.6),
]
