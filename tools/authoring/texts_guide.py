"""Labels of the tutorial's own windows: the sketch popup of the open-task list."""

UI_TEXTS = [
    ("UI_Guide_Sketch_Title", "任务目标", "Goal"),
]
