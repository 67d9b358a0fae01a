# Texts of the item screens (backpack, warehouse, item tips): their fixed labels and the lines the code fills in.
UI_TEXTS = [
    ("UI_Picker_Title", "选择数量", "How many?"),
    ("UI_Item_GetWay", "获得途径", "Made at"),
    ("UI_Item_Use", "使用", "Use"),
    ("UI_Item_Eat", "吃", "Eat"),
    ("UI_Item_Unload", "卸装", "Unequip"),
    ("UI_Item_Wear", "装备", "Equip"),
    ("UI_Item_Count", "数量：{0}", "Count: {0}"),
    ("UI_Item_Durability", "持久度：{0}%", "Durability: {0}%"),
    ("UI_Item_Oxygen", "氧气容量：{0}%", "Oxygen: {0}%"),
    ("UI_Item_LightTime", "发光时间：{0}", "Light time: {0}"),
    ("UI_Property_3", "攻击", "Attack"),
    ("UI_Property_4", "防御", "Defence"),
    ("UI_Property_5", "攻击加成", "Attack bonus"),
    ("UI_Property_6", "防御加成", "Defence bonus"),
]
