# Labels of the building bar and the arena's fight screen.
UI_TEXTS = [
    ("UI_Fight_Title", "竞技场", "Arena"),
    ("UI_Fight_Hint", "能量充满后即可进入竞技场挑战对手", "Enter the arena once the energy is full"),
    ("UI_Fight_Energy", "能量", "Energy"),
    ("UI_Fight_HP", "生命", "Health"),
    ("UI_Fight_DEF", "防御", "Defence"),
    ("UI_Fight_ATK", "攻击", "Attack"),
    ("UI_Fight_Reward", "奖励", "Reward"),
    ("UI_Fight_Settlement", "战斗结束", "Fight over"),
]
