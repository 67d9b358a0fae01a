# Fixed labels of the people screens: the natives overlay's card, the time-back screen and the staffing screens.
UI_TEXTS = [
    ("UI_Natives_Recruit", "招募", "Recruit"),
    ("UI_Natives_Drive", "驱赶", "Drive away"),
    ("UI_Natives_Intro", "流浪的土著，正在寻找新家园。", "A wanderer looking for a new home."),
    ("UI_Staff_Cancel", "取消", "Cancel"),
    ("UI_Staff_Confirm", "确定", "Confirm"),
    ("UI_Staff_Idle", "空闲土著：", "Idle natives:"),
    ("UI_Staff_Broadcast", "驻扎土著后，访客会更常来。", "With broadcasters, visitors come more often."),
    ("UI_Timeback_Title", "时光祭坛", "Time altar"),
    ("UI_Timeback_Infuse", "注入", "Infuse"),
    ("UI_Timeback_Hint", "选择一种矿石，注入复活能量。", "Choose an ore to infuse revive energy."),
]
