# Fixed labels of the people screens: the natives overlay's card, the time-back screen and the staffing screens.
UI_TEXTS = [
    ("UI_Natives_Recruit", "招募", "Recruit"),
    ("UI_Natives_Drive", "驱赶", "Drive away"),
    ("UI_Natives_Intro", "流浪的土著，正在寻找新家园。", "A wanderer looking for a new home."),
]
