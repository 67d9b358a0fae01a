# Labels of the story and help screens: the opening comic's captions, the hint and handbook labels.
UI_TEXTS = [
    ("UI_Comic_Caption0", "飞船在陌生星球的天空中失控坠落……", "The airship falls out of control through an alien sky..."),
    ("UI_Comic_Caption1", "一声巨响，飞船撞上了地面。", "With a roar, the airship strikes the ground."),
    ("UI_Comic_Caption2", "醒来时，氧气瓶的读数正在变红。", "Waking up, the oxygen tank's gauge is sliding into the red."),
    ("UI_Comic_Caption3", "残骸冒着烟。要在这里活下去。", "The wreck smoulders. Now to survive here."),
    ("UI_Manual_Gains", "获得物品", "Gives"),
]
