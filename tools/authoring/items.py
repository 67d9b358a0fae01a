"""Items, equipment and buffs.

Goods types: -1 colony resource, 1 base, 2 food, 3 weapon, 4 equipment.
Item kinds (ItemType): 101 material, 102 native goods (tutorial task 14),
103 trained people (followers), 104 colony resource, 201 food, 301 weapon,
302 armour, 303 oxygen tank or lamp battery.
Use codes: "301" property change "code,value" (1 hunger, 2 immunity, 7 health),
"307" start a buff, "401" weapon, "402" armour.
"""

# key: (zh, en, type, item kind, stack, use type, use num, made by, zh des, en des, glyph, colour)
ITEMS = [
    # colony resources
    ("Amg101001", "土著人口", "Natives", -1, 104, 0, "0", "0", "0", "营地里的土著居民，可以驻扎在建筑里工作。", "Natives living in the camp; they can be stationed in buildings.", "person", "#c98b5a"),
    ("Amg101002", "氧气", "Oxygen", -1, 104, 0, "0", "0", "0", "营地储备的氧气，居民每时每刻都在消耗。", "The camp's oxygen reserve; every resident breathes it.", "bubble", "#6fc3ef"),
    ("Amg101003", "电力", "Electricity", -1, 104, 0, "0", "0", "0", "营地的电力储备。", "The camp's stored electricity.", "bolt", "#f4d03f"),
    ("Amg101004", "淡水", "Fresh water", -1, 104, 0, "0", "0", "0", "营地的淡水储备。", "The camp's fresh water.", "drop", "#3d8fd6"),
    ("Amg101010", "燃料", "Fuel", -1, 104, 0, "0", "0", "0", "提炼出的燃料，可驱动重型设施。", "Refined fuel for heavy machines.", "flame", "#e67e22"),
    # arena rewards (Amg101005 to Amg101008)
    ("Amg101005", "竞技奖章", "Arena medal", 1, 101, 50, "0", "0", "0", "竞技场的胜利证明，可以熔成合金。", "Proof of an arena victory; it melts down into alloy.", "medal", "#d4ac0d"),
    ("Amg101006", "能量晶石", "Energy crystal", 1, 101, 50, "0", "0", "0", "蕴含时间能量的晶石。", "A crystal holding temporal energy.", "gem", "#a569bd"),
    ("Amg101007", "军用口粮", "Field ration", 2, 201, 20, "301", "1,50", "0", "竞技场赠送的口粮，恢复50饥饿值。", "A ration from the arena; restores 50 satiety.", "ration", "#b9770e"),
    ("Amg101008", "星际碎片", "Star fragment", 1, 101, 50, "0", "0", "0", "来自星空的碎片，含有稀有金属。", "A fragment from the sky, rich in rare metal.", "shard", "#5dade2"),
    # people (followers)
    ("Amg102001", "斥候", "Scout", -1, 103, 0, "0", "Buff20018", "Arc100037", "训练有素的斥候，跟随时拾取物品数量翻倍。", "A trained scout; while following you, pick-ups are doubled.", "scout", "#58d68d"),
    ("Amg102002", "卫士", "Guard", -1, 103, 0, "0", "Buff20019", "Arc100037", "强壮的卫士，跟随时提高防御。", "A sturdy guard; while following you, defence rises.", "shield", "#5499c7"),
    # gathered materials
    ("Amg100001", "木材", "Wood", 1, 101, 50, "0", "0", "0", "用途广泛的建筑材料。", "A versatile building material.", "log", "#a0522d"),
    ("Amg100002", "石块", "Stone", 1, 101, 50, "0", "0", "0", "坚硬的石头。", "Hard stone.", "rock", "#95a5a6"),
    ("Amg100003", "铁矿石", "Iron ore", 1, 101, 50, "0", "0", "0", "可以在煅炉里炼成铁锭。", "Smelts into iron ingots at the forge.", "ore", "#b0735a"),
    ("Amg100004", "晶矿", "Crystal ore", 1, 101, 50, "0", "0", "0", "闪着蓝光的矿石，电子元件的原料。", "A glowing ore used for electronics.", "crystal", "#48c9b0"),
    ("Amg100005", "树脂", "Resin", 1, 101, 50, "0", "0", "0", "铁皮树流出的粘稠树脂。", "Sticky resin from ironbark trees.", "resin", "#f0b27a"),
    ("Amg100006", "骨头", "Bone", 1, 101, 50, "0", "0", "0", "异星生物的骨头。", "Bones of alien creatures.", "bone", "#f2f3f4"),
    ("Amg100007", "兽皮", "Hide", 1, 101, 50, "0", "0", "0", "可以在工具台鞣制成皮革。", "Tans into leather at the tool bench.", "hide", "#ba8759"),
    ("Amg100008", "硅砂", "Silica sand", 1, 101, 50, "0", "0", "0", "在煅炉里可以烧成晶体玻璃。", "Fires into crystal glass at the forge.", "sand", "#f7dc6f"),
    ("Amg100009", "种子", "Seeds", 1, 101, 50, "0", "0", "0", "可以在种植盒里种植。", "Plant them in a planting box.", "seeds", "#7dcea0"),
    ("Amg100010", "药草", "Herb", 1, 101, 50, "0", "0", "0", "有药用价值的异星植物。", "An alien plant with healing power.", "herb", "#52be80"),
    ("Amg111003", "植物纤维", "Plant fibre", 1, 101, 50, "0", "0", "0", "柔韧的纤维，可以编织成绳索。", "Tough fibre that braids into rope.", "fibre", "#82e0aa"),
    ("Amg111005", "异星种子", "Alien seed", 1, 102, 20, "0", "0", "0", "土著送的神秘种子，能种出药草。", "A mysterious seed from the natives; it grows herbs.", "pod", "#bb8fce"),
    # crafted materials
    ("Amg110001", "铁锭", "Iron ingot", 1, 101, 50, "0", "0", "Arc100030", "由铁矿石炼成。", "Smelted from iron ore.", "ingot", "#85929e"),
    ("Amg110002", "晶体玻璃", "Crystal glass", 1, 101, 50, "0", "0", "Arc100030", "透明坚固的玻璃。", "Clear, strong glass.", "glass", "#aed6f1"),
    ("Amg110003", "绳索", "Rope", 1, 101, 50, "0", "0", "Arc100028", "用植物纤维编成的绳子。", "Rope braided from plant fibre.", "rope", "#d4ac6e"),
    ("Amg110004", "机械零件", "Machine parts", 1, 101, 50, "0", "0", "Arc100028", "齿轮和轴承。", "Gears and bearings.", "gear", "#7f8c8d"),
    ("Amg110005", "电路板", "Circuit board", 1, 101, 50, "0", "0", "Arc100028", "精密的电子元件。", "A precise electronic part.", "chip", "#27ae60"),
    ("Amg110006", "合金板", "Alloy plate", 1, 101, 50, "0", "0", "Arc100030", "轻而坚固的合金。", "Light, strong alloy.", "plate", "#5d6d7e"),
    ("Amg110007", "皮革", "Leather", 1, 101, 50, "0", "0", "Arc100028", "鞣制过的兽皮。", "Tanned hide.", "leather", "#935116"),
    ("Amg110008", "推进器组件", "Thruster assembly", 1, 101, 10, "0", "0", "Arc100028", "修复飞船引擎所需的组件。", "Needed to repair the airship's engine.", "thruster", "#cb4335"),
    ("Amg110010", "能量核心", "Energy cell", 1, 101, 10, "0", "0", "Arc100028", "修复飞船能源舱所需的高能电芯。", "A dense power cell for the airship's power core.", "battery", "#c0392b"),
    ("Amg110009", "导航核心", "Navigation core", 1, 101, 10, "0", "0", "Arc100028", "修复飞船导航系统所需的核心。", "Needed to repair the airship's navigation.", "core", "#2e86c1"),
    # foods
    ("Amg112001", "晶莓", "Crystal berries", 2, 201, 30, "301|301", "1,10|2,2", "0", "酸甜的浆果，恢复10饥饿值和2免疫力。", "Sweet and sour berries; restore 10 satiety and 2 immunity.", "berry", "#e74c3c"),
    ("Amg112002", "生肉", "Raw meat", 2, 201, 30, "301|301", "1,8|2,-3", "0", "生吃恢复8饥饿值，但会降低3免疫力。", "Eaten raw: 8 satiety, but 3 immunity lost.", "meat", "#e6776b"),
    ("Amg112003", "荧光蘑菇", "Glow mushroom", 2, 201, 30, "301|301", "1,8|2,5", "0", "可以食用的发光蘑菇，恢复8饥饿值和5免疫力。", "An edible glowing mushroom; restores 8 satiety and 5 immunity.", "mushroom", "#af7ac5"),
    ("Amg112004", "烤肉", "Roast meat", 2, 201, 20, "301", "1,40", "Arc100031", "香喷喷的烤肉，恢复40饥饿值。", "Savoury roast; restores 40 satiety.", "roast", "#a04000"),
    ("Amg112005", "蔬菜浓汤", "Vegetable stew", 2, 201, 20, "301|301", "1,60|2,15", "Arc100031", "恢复60饥饿值和15免疫力。", "Restores 60 satiety and 15 immunity.", "bowl", "#e59866"),
    ("Amg112006", "营养棒", "Nutrition bar", 2, 201, 20, "301|301", "1,40|2,5", "Arc100031", "压缩营养棒，恢复40饥饿值和5免疫力。", "A compressed bar; restores 40 satiety and 5 immunity.", "bar", "#dc7633"),
    ("Amg112007", "免疫药剂", "Immune serum", 2, 201, 10, "301", "2,40", "Arc100034", "恢复40免疫力。", "Restores 40 immunity.", "vial", "#1abc9c"),
    ("Amg112008", "治疗药膏", "Healing salve", 2, 201, 10, "301", "7,30", "Arc100034", "恢复30生命值。", "Restores 30 health.", "salve", "#ec7063"),
    ("Amg112009", "蔬菜", "Vegetables", 2, 201, 30, "301", "1,15", "Arc100025", "新鲜的蔬菜，恢复15饥饿值。", "Fresh vegetables; restore 15 satiety.", "veg", "#58d68d"),
    ("Amg112010", "力量茶", "Power tea", 2, 201, 10, "307", "Buff30001", "Arc100031", "两分钟内攻击力提高5。", "Attack +5 for two minutes.", "cup", "#c0392b"),
    # lamps and oxygen tanks (the code reads their six digits from position 3)
    ("Amg303000", "小氧气瓶", "Small oxygen tank", 4, 303, 10, "0", "60", "Arc100028", "可携带60单位氧气。", "Carries 60 units of oxygen.", "tank1", "#76d7c4"),
    ("Amg303007", "氧气瓶", "Oxygen tank", 4, 303, 10, "0", "120", "Arc100028", "可携带120单位氧气。", "Carries 120 units of oxygen.", "tank2", "#48c9b0"),
    ("Amg303008", "大氧气瓶", "Large oxygen tank", 4, 303, 10, "0", "200", "Arc100028", "可携带200单位氧气。", "Carries 200 units of oxygen.", "tank3", "#17a589"),
    ("Amg303009", "高压氧气瓶", "Pressure oxygen tank", 4, 303, 10, "0", "300", "Arc100028", "可携带300单位氧气。", "Carries 300 units of oxygen.", "tank4", "#0e6655"),
    ("Amg303010", "简易电池", "Simple battery", 4, 303, 20, "0", "300", "Arc100028", "可供照明灯使用300秒。", "Powers the lamp for 300 seconds.", "battery1", "#f5b041"),
    ("Amg303011", "标准电池", "Standard battery", 4, 303, 20, "0", "600", "Arc100028", "可供照明灯使用600秒。", "Powers the lamp for 600 seconds.", "battery2", "#eb984e"),
    ("Amg303012", "大容量电池", "High-capacity battery", 4, 303, 20, "0", "1200", "Arc100028", "可供照明灯使用1200秒，也是飞船能源舱的材料。", "Powers the lamp for 1200 seconds; also used in the airship's power core.", "battery3", "#dc7633"),
    # weapons
    ("Amg301001", "骨棒", "Bone club", 3, 301, 1, "401", "0", "Arc100035", "用骨头绑成的棍棒。", "A club bound from bones.", "club", "#ecf0f1"),
    ("Amg301002", "石斧", "Stone axe", 3, 301, 1, "401", "0", "Arc100028", "砍伐铁皮树需要的工具，也能当武器。", "Fells ironbark trees; also a weapon.", "axe", "#a6acaf"),
    ("Amg301003", "矿镐", "Pickaxe", 3, 301, 1, "401", "0", "Arc100028", "开采矿脉需要的工具，也能当武器。", "Mines ore veins; also a weapon.", "pickaxe", "#909497"),
    ("Amg301004", "简易小刀", "Crude knife", 3, 301, 1, "401", "0", "Arc100028", "飞船残骸里找到的小刀。", "A knife found in the wreck.", "knife", "#bdc3c7"),
    ("Amg301005", "激光手枪", "Laser pistol", 3, 301, 1, "401", "0", "Arc100035", "远程武器，威力强大。", "A powerful ranged weapon.", "pistol", "#e74c3c"),
    ("Amg301006", "铁剑", "Iron sword", 3, 301, 1, "401", "0", "Arc100030", "锋利的铁剑。", "A sharp iron sword.", "sword", "#aab7b8"),
    # armour
    ("Amg302009", "皮背心", "Leather vest", 4, 302, 1, "402", "0", "Arc100036", "轻便的皮背心，防御+3。", "A light vest; defence +3.", "vest", "#a04000"),
    ("Amg302014", "铁甲", "Iron armour", 4, 302, 1, "402", "0", "Arc100036", "沉重的铁甲，防御+6。", "Heavy iron armour; defence +6.", "armour", "#7b7d7d"),
    ("Amg302019", "外骨骼战甲", "Exo suit", 4, 302, 1, "402", "0", "Arc100036", "带推进背包的战甲，防御+10。", "Powered armour with a jet pack; defence +10.", "exo", "#2874a6"),
    ("Amg302022", "求生服", "Survival suit", 4, 302, 1, "402", "0", "Arc100036", "飞船上的求生服，防御+2。", "The ship's survival suit; defence +2.", "suit", "#d35400"),
]

# key: (resource path, equip type, rarity, discardable, durability, wear "uses,loss", base types, base nums, sound)
EQUIP = {
    "Amg301001": ("Amg301001w", 11, 1, 1, 80, "5,1", ["3"], ["6"], "Sou20501"),
    "Amg301002": ("Amg301002w", 11, 1, 1, 60, "3,1", ["3"], ["3"], "Sou20501"),
    "Amg301003": ("Amg301003w", 11, 1, 1, 60, "3,1", ["3"], ["3"], "Sou20501"),
    "Amg301004": ("Amg301004w", 11, 1, 1, 50, "4,1", ["3"], ["4"], "Sou20501"),
    "Amg301005": ("Amg301005w", 12, 3, 1, 150, "5,1", ["3"], ["15"], "Sou20502"),
    "Amg301006": ("Amg301006w", 11, 2, 1, 120, "5,1", ["3"], ["9"], "Sou20501"),
    "Amg302009": ("4", 0, 1, 1, 80, "4,1", ["4"], ["3"], "0"),
    "Amg302014": ("5", 0, 2, 1, 120, "4,1", ["4"], ["6"], "0"),
    "Amg302019": ("3", 0, 3, 1, 200, "5,1", ["4"], ["10"], "0"),
    "Amg302022": ("9", 0, 1, 1, 60, "4,1", ["4"], ["2"], "0"),
}
# Oxygen tanks and batteries are carried, never worn: no wear ("null" reads as none), no properties.
for _key in ("Amg303000", "Amg303007", "Amg303008", "Amg303009", "Amg303010", "Amg303011", "Amg303012"):
    EQUIP[_key] = ("0", 0, 1, 1, 100, "null", ["0"], ["0"], "0")

# key: (zh, en, add type, zh des, en des, harmful, max stack, effect types, params, seconds, period)
# Effect codes: 1 hunger, 2 immunity, 3 attack, 4 defence, 5/6 attack/defence share, 7 health;
# 0 names no property (a marker the code reads by id).
BUFFS = [
    ("Buff10011", "酸液灼烧", "Acid burn", 2, "被酸液灼烧，持续损失生命。", "Burned by acid: health drains for a while.", 1, 1, [7], [4], 8.0, 2.0),
    ("Buff10012", "荆棘刺伤", "Thorn sting", 2, "被荆棘刺伤，损失10点生命。", "Stung by thorns: 10 health lost.", 1, 1, [7], [10], 1.0, -1.0),
    ("Buff20001", "博学之士", "Scholar's insight", 1, "博学的访客降低研究消耗20%。", "A learned visitor cuts research costs by 20%.", 0, 1, [0], [2000], 480.0, -1.0),
    ("Buff20002", "气息祝福", "Breath blessing", 1, "访客让营地的氧气产出提高30%。", "The visitor raises the camp's oxygen output by 30%.", 0, 1, [0], [3000], 480.0, -1.0),
    ("Buff20003", "电流亲和", "Current affinity", 1, "访客让营地的电力产出提高30%。", "The visitor raises the camp's power output by 30%.", 0, 1, [0], [3000], 480.0, -1.0),
    ("Buff20004", "冥想呼吸", "Meditative breathing", 1, "访客教会居民冥想，居民耗氧减半。", "The visitor teaches meditation: residents breathe half as much.", 0, 1, [0], [5000], 480.0, -1.0),
    ("Buff20005", "丰收之手", "Harvest hand", 1, "访客在时，每次采集多得1个。", "While the visitor stays, each harvest yields one more.", 0, 1, [0], [1], 480.0, -1.0),
    ("Buff20007", "寻水者", "Water seeker", 1, "访客让营地的淡水产出提高30%。", "The visitor raises the camp's water output by 30%.", 0, 1, [0], [3000], 480.0, -1.0),
    ("Buff20011", "星辰庇护", "Star blessing", 1, "访客让氧气、电力和淡水产出都提高20%。", "The visitor raises oxygen, power and water output by 20%.", 0, 1, [0], [2000], 480.0, -1.0),
    ("Buff20018", "斥候同行", "Scout in tow", 1, "斥候跟随，拾取物品数量翻倍。", "A scout follows: pick-ups are doubled.", 0, 1, [0], [0], 0.0, -1.0),
    ("Buff20019", "卫士同行", "Guard in tow", 1, "卫士跟随，防御提高5。", "A guard follows: defence +5.", 0, 1, [4], [5], 0.0, -1.0),
    ("Buff30001", "力量茶", "Power tea", 1, "攻击力提高5，持续120秒。", "Attack +5 for 120 seconds.", 0, 2, [3], [5], 120.0, -1.0),
]
