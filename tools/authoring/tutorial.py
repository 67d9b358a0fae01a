"""The 21 tutorial tasks and the two hints, one row per step.

Each task: (task id, first key prefix, zh title, en title, steps); each step:
(zh tip, en tip, gifts, speaker, speaker key, seconds, forced). Step keys are
"Task" + three-digit task + two-digit step, except task 1 ("A000nn") and
task 2 ("B000nn"). The last step of a chain has next "0".
Speakers: "土著对话界面" a story native (key "土著A"/"土著B"), "主角对话界面" the player.
"""

NATIVE = "土著对话界面"
HERO = "主角对话界面"

HINTS = [
    ("Task00001", "黑夜降临", "Night falls",
     "天黑了，没有灯光很危险！打开照明灯，或者回到营地。", "It is dark and you have no light! Switch on the lamp or go back to camp.", 5),
    ("Task00002", "氧气耗尽", "Out of oxygen",
     "氧气耗尽了，生命正在流失！快回到氧气范围内。", "You are out of oxygen and losing health! Get back into an oxygen range.", 5),
]


def step(zh, en, gifts="0", speaker="0", who="0", wait=3, forced=True):
    return (zh, en, gifts, speaker, who, wait, forced)


TASKS = [
    ("1", "A", "坠落", "The fall", [
        step("……这是哪里？飞船坠毁了……", "...Where am I? The airship has crashed...", "Amg112006,2|Amg303010,1|Amg303000,1", "0", "0", 3),
        step("快看，天上掉下来一个人！", "Look, someone fell from the sky!", speaker=NATIVE, who="土著A"),
        step("他还活着吗？身上的衣服好奇怪。", "Is he alive? What strange clothes.", speaker=NATIVE, who="土著B"),
        step("你们……是谁？", "Who... are you?", speaker=HERO),
        step("他醒了！快跑！", "He is awake! Run!", speaker=NATIVE, who="土著A"),
        step("等等我！", "Wait for me!", speaker=NATIVE, who="土著B"),
        step("看来这颗星球上有土著居民。先想办法活下去吧。", "So this planet has natives. First I must stay alive.", speaker=HERO),
        step("包里还有营养棒、一节电池和一个小氧气瓶，得省着用。", "I still have nutrition bars, a battery and a small oxygen tank. I must make them last.", speaker=HERO),
        step("拖动左下角的摇杆移动。", "Drag the stick at the bottom left to move."),
        step("去飞船残骸那里看看。", "Go and look at the airship wreck."),
        step("走到飞船旁边。", "Walk up to the airship."),
    ]),
    ("2", "B", "破损的飞船", "The broken airship", [
        step("点击飞船，查看损坏情况。", "Tap the airship to see the damage."),
        step("飞船有四个部件需要修理，先看看外壳装甲。", "Four parts need repair; look at the hull plating first."),
        step("收集材料，修好飞船，离开这颗星球！", "Gather materials, repair the airship and leave this planet!"),
    ]),
    ("3", "Task", "饥饿", "Hunger", [
        step("肚子好饿……附近好像有晶莓灌木。", "So hungry... there is a berry bush nearby."),
        step("走到晶莓灌木旁边。", "Walk to the berry bush."),
        step("饥饿值太低会损失生命。", "When satiety runs low you lose health."),
        step("点击采集按钮采摘晶莓。", "Press the gather button to pick berries."),
    ]),
    ("4", "Task", "进食", "Eating", [
        step("打开背包。", "Open the backpack.", "Amg112006,2"),
        step("切换到食物页签。", "Switch to the food tab."),
        step("选中营养棒。", "Select a nutrition bar."),
        step("点击使用，恢复饥饿值。", "Press use to restore satiety."),
        step("再选中一个食物。", "Select another food."),
        step("点击使用。", "Press use."),
        step("吃饱了，关闭背包。", "Full again. Close the backpack."),
    ]),
    ("5", "Task", "氧气危机", "Oxygen crisis", [
        step("氧气快用完了！得建一台氧气发生器。", "Oxygen is running out! I need an oxygen generator.", "Amg100001,4|Amg100002,4", wait=4),
        step("飞船残骸里找到了一些木材和石块。", "I found wood and stone in the wreck.", wait=3),
        step("从建造栏把氧气发生器拖到飞船附近。", "Drag the oxygen generator from the building bar to the airship."),
        step("再建一块太阳能板，营地需要电力。", "Build a solar panel too; the camp needs power.", "Amg100002,3|Amg111003,4", wait=4),
        step("把太阳能板拖到营地里。", "Drag the solar panel into the camp."),
        step("在氧气范围内就能自由呼吸了。", "Inside the oxygen range you can breathe freely.", wait=3),
        step("营地初具规模了！", "The camp is taking shape!"),
    ]),
    ("6", "Task", "飞船残骸", "Wreckage", [
        step("坠落时有东西散落在地上，去捡回来。", "Things scattered when we fell; go and pick them up.",
             "Amg301004,1|Amg100001,2|Amg100002,2|Amg112001,2", wait=4),
        step("靠近物品，点击采集按钮拾取。", "Walk up to the items and press the gather button to pick them up."),
        step("打开背包看看捡到了什么。", "Open the backpack to see what you found."),
        step("切换到武器页签。", "Switch to the weapon tab."),
        step("选中简易小刀。", "Select the crude knife."),
        step("点击装备，攻击力提高了。", "Press equip: your attack rises."),
        step("这件求生服也穿上吧。", "Put on this survival suit as well.", "Amg302022,1"),
    ]),
    ("7", "Task", "第一战", "First fight", [
        step("有只幼兽闯进了营地！", "A cub has wandered into the camp!"),
        step("别怕，拿起小刀保护营地。", "Don't be afraid; defend the camp with your knife.", wait=3),
        step("点击攻击按钮攻击它。", "Press the attack button to strike it."),
        step("拾取它掉落的物品。", "Pick up what it dropped."),
    ]),
    ("8", "Task", "长夜", "The long night", [
        step("天黑了，夜里的怪物更危险。", "Night has fallen; monsters are more dangerous now."),
        step("点击照明灯按钮打开灯光。", "Press the lamp button to switch on your light."),
        step("建一座工具台，用来制作电池。", "Build a tool bench to make batteries."),
        step("把工具台放在营地里。", "Place the tool bench in the camp.", wait=4),
        step("点击工具台可以制作工具和电池。", "Tap the tool bench to make tools and batteries.", wait=4),
    ]),
    ("9", "Task", "电池", "Batteries", [
        step("电池快用完了，去工具台做一节新的。", "The battery is almost flat; make a new one at the tool bench.", wait=4),
        step("展开简易电池配方。", "Open the simple battery recipe."),
        step("点击开始制造。", "Press start."),
        step("做好了，点击拾取。", "Done; press collect."),
        step("成品放在仓库里，打开仓库。", "Products go to the warehouse; open it."),
        step("选中简易电池。", "Select the simple battery."),
        step("把电池拖进背包。", "Drag the battery into the backpack."),
        step("再送你两节电池。", "Here are two more batteries.", "Amg303010,2"),
    ]),
    ("10", "Task", "自动生产", "Automatic production", [
        step("展开编织绳索配方，打开自动生产。", "Open the rope recipe and switch on automatic production."),
        step("关闭工具台，让它自己干活。", "Close the tool bench and let it work."),
        step("去采集4份以上的植物纤维。", "Gather more than 3 plant fibres."),
        step("等待水源任务完成。", "Wait until the water task is done."),
        step("回到工具台看看。", "Go back to the tool bench."),
        step("收取自动生产的绳索，然后关闭工具台。", "Collect the rope and close the tool bench."),
    ]),
    ("11", "Task", "土著居民", "Natives", [
        step("附近出现了一个土著，点击它看看。", "A native has appeared nearby; tap it."),
        step("要招募土著，先要有住处。", "To recruit natives you need a home for them."),
        step("从建造栏拖出小排屋。", "Drag a small row house from the building bar."),
        step("把小排屋放在氧气范围内。", "Place the row house inside the oxygen range."),
        step("现在可以招募土著了。", "Now you can recruit the native."),
        step("欢迎加入营地！", "Welcome to the camp!", wait=3),
    ]),
    ("12", "Task", "水源", "Water", [
        step("营地需要淡水，找到附近的水洼。", "The camp needs water; find the pool nearby.", "Amg100001,3|Amg100002,2"),
        step("在水洼上建集水器，它会自动取水。", "Build a water collector on the pool; it draws water by itself.",
             "Amg100002,4|Amg111003,3|Amg100001,2", wait=4),
        step("把集水器拖到水洼上。", "Drag the water collector onto the pool."),
        step("有了水和电，就能电解制氧。", "With water and power you can make oxygen.", wait=3),
        step("建造一台电解制氧机。", "Build an electrolyser."),
    ]),
    ("13", "Task", "分配工作", "Jobs", [
        step("点击建筑，可以派土著驻扎工作。", "Tap a building to station natives in it."),
        step("土著驻扎后建筑才会运转。", "Staffed buildings get to work.", wait=3),
    ]),
    ("14", "Task", "迷路的孩子", "The lost child", [
        step("营地边出现了一个土著孩子。", "A native child has come to the camp."),
        step("捡起孩子留下的种子。", "Pick up the seed the child left."),
        step("异星种子，也许可以种出什么。", "An alien seed; perhaps it will grow.", wait=3),
    ]),
    ("15", "Task", "种植", "Planting", [
        step("建一个种植盒。", "Build a planting box."),
        step("把种植盒放进营地。", "Place the planting box in the camp."),
        step("种植盒可以种出蔬菜、浆果和药草。", "A planting box grows vegetables, berries and herbs.", wait=3),
    ]),
    ("16", "Task", "新的一天", "A new day", [
        step("第一天过去了。", "The first day is over."),
        step("每天都会自动存档。", "The game saves at the start of every day."),
    ]),
    ("17", "Task", "建造", "Building", [
        step("长按建筑图标可以查看建造条件。", "Hold a building icon to see what it needs."),
    ]),
    ("18", "Task", "季节", "Seasons", [
        step("每十天换一个季节。", "The season changes every ten days."),
        step("极夜和酸雨季节要做好准备。", "Prepare for the polar night and the acid rain."),
    ]),
    ("19", "Task", "背包满了", "Full backpack", [
        step("背包满了，回营地整理一下。", "The backpack is full; go back to camp."),
        step("打开背包。", "Open the backpack."),
        step("选中一件物品。", "Select an item."),
        step("把它拖到仓库图标上。", "Drag it onto the warehouse icon."),
        step("物品存进了仓库。", "The item is in the warehouse now."),
        step("打开仓库查看。", "Open the warehouse."),
        step("关闭仓库。", "Close the warehouse."),
    ]),
    ("20", "Task", "任务栏", "Task list", [
        step("点击顶部的任务栏查看当前目标。", "Tap the bar at the top to see your goals."),
    ]),
    ("21", "Task", "升级", "Upgrades", [
        step("点击氧气发生器可以升级。", "Tap the oxygen generator to upgrade it."),
        step("升级后产量更高。", "Upgraded buildings produce more."),
    ]),
]


def step_key(task, prefix, n):
    if prefix in ("A", "B"):
        return f"{prefix}{n:05d}"
    return f"Task{int(task):03d}{n:02d}"

# What a task asks of the player, shown when its entry in the task list is tapped (the step's sketch).
# Task 1 shows a sketch only from its walking steps on, so that its dialogue steps stay out of the list.
GOALS = {
    "1": ("走到飞船残骸旁边。", "Walk to the airship wreck."),
    "2": ("查看飞船需要修理的部件。", "See which airship parts need repair."),
    "3": ("采摘晶莓充饥。", "Pick crystal berries to eat."),
    "4": ("在背包里吃掉食物。", "Eat food from the backpack."),
    "5": ("建造氧气发生器和太阳能板。", "Build an oxygen generator and a solar panel."),
    "6": ("捡回散落的物品并装备小刀。", "Pick up the scattered items and equip the knife."),
    "7": ("击败闯进营地的幼兽。", "Defeat the cub in the camp."),
    "8": ("打开照明灯，建造工具台。", "Switch on the lamp and build a tool bench."),
    "9": ("在工具台制作电池并放进背包。", "Make a battery at the tool bench and put it in the backpack."),
    "10": ("用工具台自动编织绳索。", "Let the tool bench braid rope automatically."),
    "11": ("建造小排屋，招募一名土著。", "Build a row house and recruit a native."),
    "12": ("在水洼上建集水器，再建电解制氧机。", "Build a water collector on a pool, then an electrolyser."),
    "13": ("派土著驻扎在建筑里工作。", "Station natives in a building."),
    "14": ("捡起土著孩子留下的种子。", "Pick up the seed the native child left."),
    "15": ("建造一个种植盒。", "Build a planting box."),
    "16": ("活过第一天。", "Survive the first day."),
    "17": ("长按建筑图标查看建造条件。", "Hold a building icon to see what it needs."),
    "18": ("为季节变化做好准备。", "Get ready for the seasons."),
    "19": ("把背包里的物品存进仓库。", "Store backpack items in the warehouse."),
    "20": ("查看任务栏里的目标。", "Check your goals in the task bar."),
    "21": ("升级氧气发生器。", "Upgrade the oxygen generator."),
}
