# Labels of the construction screens: placing, the building popup, the upgrade and the airship repair.
UI_TEXTS = [
    ("UI_Place_Question", "说明", "About"),
    ("UI_Place_DeleteAsk", "确定拆除这座建筑吗？", "Demolish this building?"),
    ("UI_Build_RelieveAsk", "让驻扎的土著离开？", "Send the stationed native away?"),
    ("UI_Build_NoIdle", "没有空闲的土著", "No idle native"),
    ("UI_Build_NoStation", "还没有土著驻扎", "No native stationed yet"),
    ("UI_Build_UpgradeTitle", "建筑升级", "Upgrade building"),
    ("UI_Build_NextCosts", "下一级所需", "Next level needs"),
    ("UI_Build_Short", "材料不足", "Not enough materials"),
    ("UI_Airship_Title", "飞船", "Airship"),
    ("UI_Airship_Hint", "点击损坏的部位进行修理", "Tap a damaged part to repair it"),
    ("UI_Airship_Need", "修理所需材料", "Materials needed"),
    ("UI_Airship_Short", "材料不足，无法修理", "Not enough materials to repair"),
]
