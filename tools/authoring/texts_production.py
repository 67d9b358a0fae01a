"""Labels of the production and research screens (tools/ui/make_production_windows.py)."""

UI_TEXTS = [
    ("UI_Cook_Materials", "所需材料", "Materials"),
    ("UI_Cook_Harvest", "可能的收获", "Possible catch"),
    ("UI_Sci_Title", "科技", "Research"),
    ("UI_Sci_Survival", "生存", "Survival"),
    ("UI_Sci_Manage", "经营", "Management"),
    ("UI_Sci_Livelihood", "民生", "Livelihood"),
    ("UI_Sci_Technology", "科技", "Technology"),
    ("UI_Sci_Cost", "研究消耗", "Research cost"),
    ("UI_Sci_Need", "研究条件", "Requirements"),
    ("UI_Sci_Hint", "点击科技查看详情", "Choose a science to see it"),
]
