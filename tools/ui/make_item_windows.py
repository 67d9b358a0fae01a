# Writes the item screens' templates (assets/Resources/UI/BackpackWindow.json with its "GoodsInfo" cell and "ItemTips"
# panel, WarehouseWindow.json, WarehouseInfo.json) and their flat art (assets/Resources/Art/ItemUI), run from the
# repository root. Sizes are in 1920 x 1080 reference units; each window's panel is anchored at the centre and kept
# within 1560 x 880, which the canvas scaler fits on every common window size. Fixed labels go through the language
# tables (tools/authoring/texts_items.py).
import json
import os

ART = "assets/Resources/Art/ItemUI"
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def target(fill, glyph):
    return svg(240, 200, f'<rect x="6" y="6" width="228" height="188" rx="30" fill="{fill}" {W}/>'
                         f'<rect x="20" y="20" width="200" height="160" rx="22" fill="none" stroke="#ffffff" stroke-opacity="0.3" stroke-width="4"/>{glyph}')


ICONS = {
    "DropWarehouse": target("#6e2c00", f'<rect x="72" y="78" width="96" height="70" fill="#f6ddcc" {W}/>'
                                       f'<path d="M64 82 L120 46 L176 82 M92 100 L148 100 M92 122 L148 122" fill="none" {W}/>'),
    "DropBin": target("#7b241c", f'<path d="M84 70 L156 70 L148 156 L92 156 Z" fill="#f5b7b1" {W}/>'
                                 f'<path d="M74 62 L166 62 M106 52 L134 52 M106 88 L108 140 M134 88 L132 140" fill="none" {W}/>'),
    "CellFrame": svg(168, 168, f'<rect x="5" y="5" width="158" height="158" rx="22" fill="#0e1a22" fill-opacity="0.85" {W}/>'
                               '<rect x="16" y="16" width="136" height="136" rx="16" fill="#1b2631"/>'),
    "CellChoose": svg(168, 168, '<rect x="5" y="5" width="158" height="158" rx="22" fill="none" stroke="#f4d03f" stroke-width="10"/>'),
    "Equipped": svg(56, 56, f'<circle cx="28" cy="28" r="23" fill="#27ae60" {W}/>'
                            '<path d="M16 29 L25 38 L41 19" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>'),
    "GuideRing": svg(120, 120, '<circle cx="60" cy="60" r="50" fill="none" stroke="#f4d03f" stroke-width="10" stroke-dasharray="20 10"/>'
                               f'<path d="M60 2 L72 22 L48 22 Z" fill="#f4d03f" {W}/>'),
    "NewDot": svg(40, 40, f'<circle cx="20" cy="20" r="15" fill="#e74c3c" {W}/>'),
    "BarTrack": svg(560, 44, f'<rect x="4" y="4" width="552" height="36" rx="18" fill="#1b2631" {W}/>'),
    "BarFill": svg(540, 24, '<rect x="0" y="0" width="540" height="24" rx="12" fill="#48c9b0"/>'),
    "FigurePlate": svg(360, 560, f'<rect x="5" y="5" width="350" height="550" rx="30" fill="#0e1a22" fill-opacity="0.6" {W}/>'
                                 '<ellipse cx="180" cy="470" rx="120" ry="26" fill="#000000" fill-opacity="0.35"/>'),
    "SlotPlus": svg(120, 120, f'<rect x="6" y="6" width="108" height="108" rx="24" fill="#1b4f72" {W}/>'
                              '<path d="M60 34 L60 86 M34 60 L86 60" stroke="#d6eaf8" stroke-width="10" stroke-linecap="round"/>'),
    "Plate": svg(640, 760, f'<rect x="5" y="5" width="630" height="750" rx="30" fill="#0e1a22" fill-opacity="0.96" {W}/>'),
    "PickerPlate": svg(640, 400, f'<rect x="5" y="5" width="630" height="390" rx="30" fill="#14232c" fill-opacity="0.97" {W}/>'),
    "Bubble": svg(520, 150, f'<path d="M24 8 L496 8 Q512 8 512 24 L512 104 Q512 120 496 120 L280 120 L260 144 L240 120 L24 120 Q8 120 8 104 L8 24 Q8 8 24 8 Z" fill="#fdfefe" {W}/>'),
    "Dim": svg(8, 8, '<rect x="0" y="0" width="8" height="8" fill="#ffffff"/>'),
    "Clear": svg(8, 8, '<rect x="0" y="0" width="8" height="8" fill="#000000" fill-opacity="0.01"/>'),
}

LIGHT = {"r": 0.9, "g": 1, "b": 0.976, "a": 1}
MINT = {"r": 0.62, "g": 0.88, "b": 0.85, "a": 1}
AMBER = {"r": 0.96, "g": 0.76, "b": 0.35, "a": 1}
DARK = {"r": 0.17, "g": 0.09, "b": 0.02, "a": 1}
WHITE = {"r": 1, "g": 1, "b": 1, "a": 1}


def write_art():
    os.makedirs(ART, exist_ok=True)
    for name, body in ICONS.items():
        with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(body)
    with open(os.path.join(ART, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump({"pixelsPerUnit": 100}, f)
        f.write("\n")


def xy(x, y): return {"x": x, "y": y}


def box(pos, size, anchor=(0.5, 0.5), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": xy(*anchor), "m_AnchorMax": xy(*anchor), "m_Pivot": xy(*pivot),
                                                "m_AnchoredPosition": xy(*pos), "m_SizeDelta": xy(*size)}}


def fill(): return {"type": "RectTransform", "fields": {"m_AnchorMin": xy(0, 0), "m_AnchorMax": xy(1, 1), "m_AnchoredPosition": xy(0, 0),
                                                         "m_SizeDelta": xy(0, 0)}}


def pic(sprite=None, atlas="ItemUI", hit=False, colour=None, extra=None):
    f = {"color": colour or WHITE, "raycastTarget": hit}
    if sprite: f["sprite"] = {"asset": f"Art/{atlas}/{sprite}"}
    if extra: f.update(extra)
    return {"type": "Image", "fields": f}


def words(size, align="MiddleCenter", colour=None, key=None, t=""):
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False,
                                         "color": colour or LIGHT}},
             {"type": "Outline", "fields": {"effectColor": {"r": 0.05, "g": 0.05, "b": 0.08, "a": 0.9}, "effectDistance": xy(2, -2)}}]
    if key: comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def obj(name, comps, kids=None, shown=True, named=False):
    n = {"name": name, "components": comps}
    if kids: n["children"] = kids
    if not shown: n["active"] = False
    if named: n["named"] = True
    return n


def press(path): return {"type": "Button", "fields": {"targetGraphic": {"ref": path, "component": "Image"}}}


def marker(pos=(0, 70), size=(100, 100)): return obj("Guide", [box(pos, size), pic("GuideRing")], shown=False)


def label_button(path, name, pos, size, key, sprite="Button", colour=DARK, kids=()):
    return obj(name, [box(pos, size), pic(sprite, "UIAtlas", True, extra={"type": "Sliced"}), press(path + name)],
               [obj("Label", [fill()] + words(30, colour=colour, key=key))] + list(kids), named=True)


def named_paths(children, prefix):
    for c in children:
        path = prefix + c["name"]
        if c.pop("named", False): yield path
        yield from named_paths(c.get("children", []), path + "/")


def write(name, root_fields, kids, extra_components=()):
    doc = {"template": {"name": name, "components": [fill(), {"type": name, "fields": root_fields}] + list(extra_components), "children": kids}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


def window(name, kids, fields, mask):
    fields = dict(fields)
    fields["m_UIType"] = "PopUp"
    fields["m_uiRoot"] = {"ref": "Panel"}
    fields["m_bgMask"] = {"ref": mask}
    fields["m_objectList"] = [{"ref": p} for p in named_paths(kids, "")]
    write(name, fields, kids)


def tabs(panel, pos, dots=False):
    """The tab strip: the current tab's button sits under "ON", drawn over the others under "OFF"."""
    def tab(i, button, sprite, key, dot, active):
        kids = [obj("Label", [box((0, -78), (150, 40))] + words(26, key=key))]
        if dots: kids.append(obj(dot, [box((46, 46), (36, 36)), pic("NewDot")], shown=False, named=True))
        if button == "FoodBtn" or button == "EweaponlBtn" or button == "EquiplBtn": kids.append(marker((0, 84)))
        return obj(button, [box((-240 + 160 * i, 20), (112, 112)),
                            pic(sprite + ("_ON" if active else "_OFF"), "WarehouseBtnIcon", True), press(f"{panel}/Tabs/{'ON' if active else 'OFF'}/{button}")],
                   kids, named=True)
    rows = [("BaseBtn", "Base", "UI_Tab_Base", "BaseDian"), ("FoodBtn", "Food", "UI_Tab_Food", "FoodDian"),
            ("EweaponlBtn", "Eweaponl", "UI_Tab_Weapon", "EweaponlDian"), ("EquiplBtn", "Equipl", "UI_Tab_Equip", "EquiplDian")]
    off = [tab(i, *r, active=False) for i, r in enumerate(rows) if i > 0]
    on = [tab(0, *rows[0], active=True)]
    return obj("Tabs", [box(pos, (640, 190), (0.5, 1))], [obj("OFF", [fill()], off, named=True), obj("ON", [fill()], on, named=True)])


def grid(panel, pos, size):
    return obj("ScrollView", [box(pos, size), pic("Clear", hit=True), {"type": "Mask", "fields": {"showMaskGraphic": False}},
                              {"type": "ScrollRect", "fields": {"content": {"ref": f"{panel}/ScrollView/Content", "component": "RectTransform"},
                                                                "horizontal": False, "vertical": True, "movementType": "Clamped"}}], [
        obj("Content", [{"type": "RectTransform", "fields": {"m_AnchorMin": xy(0, 1), "m_AnchorMax": xy(1, 1), "m_Pivot": xy(0.5, 1),
                                                              "m_AnchoredPosition": xy(0, 0), "m_SizeDelta": xy(0, 0)}},
                        {"type": "GridLayoutGroup", "fields": {"cellSize": xy(168, 168), "spacing": xy(16, 16),
                                                               "padding": {"left": 16, "right": 16, "top": 16, "bottom": 16},
                                                               "constraint": "FixedColumnCount", "constraintCount": 4}},
                        {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}], named=True),
        marker((0, 0), (140, 140)),
    ], named=True)


def picker(panel, name):
    """The count picker: "Sub", the count "Num" and "Add" over "Cancle" and "Confirm"; it pops in from nothing."""
    p = f"{panel}/{name}/"
    return obj(name, [box((-90, -40), (640, 400)), pic("PickerPlate", hit=True)], [
        obj("Title", [box((0, 146), (560, 60))] + words(32, colour=AMBER, key="UI_Picker_Title")),
        obj("Sub", [box((-200, 40), (112, 112)), pic("Sub_OFF", "WarehouseBtnIcon", True), press(p + "Sub")], named=True),
        obj("Num", [box((0, 40), (220, 96))] + words(56, t="0"), named=True),
        obj("Add", [box((200, 40), (112, 112)), pic("Add_ON", "WarehouseBtnIcon", True), press(p + "Add")], [marker((0, 90))], named=True),
        label_button(p, "Cancle", (-150, -130), (250, 90), "UI_Common_Cancel", "ButtonSecondary", LIGHT),
        label_button(p, "Confirm", (150, -130), (250, 90), "UI_Common_Ok", kids=[marker((0, 80))]),
    ], shown=False, named=True)


def title(title_key): return obj("Title", [box((0, -50), (700, 64), (0.5, 1))] + words(42, colour=AMBER, key=title_key))


def close(panel): return obj("Close", [box((-56, -56), (88, 88), (1, 1)), pic("CloseRound", "MainUI", True), press(panel + "/Close")], named=True)


def bubble(field):
    return obj("Bubble", [box((-90, 330), (520, 150)), pic("Bubble")],
               [obj(field, [box((0, 10), (470, 100))] + words(26, colour=DARK))], shown=False)


def goods_cell():
    c = "Panel/GoodsInfo/"
    return obj("GoodsInfo", [box((0, 0), (168, 168)), pic("CellFrame", hit=True),
                             {"type": "GoodsItem", "fields": {"BackpackWindow": {"ref": "", "component": "BackpackWindow"},
                                                              "Icon": {"ref": c + "Icon", "component": "Image"},
                                                              "EquipIcon": {"ref": c + "EquipIcon"}, "Choose": {"ref": c + "Choose"},
                                                              "Num": {"ref": c + "Num", "component": "Text"}, "Guide": {"ref": c + "Guide"}}}], [
        obj("Icon", [box((0, 6), (128, 128)), pic()]),
        obj("Choose", [fill(), pic("CellChoose")], shown=False),
        obj("EquipIcon", [box((-24, -24), (48, 48), (1, 1)), pic("Equipped")], shown=False),
        obj("Num", [box((-12, 8), (140, 40), (1, 0), (1, 0))] + words(28, "LowerRight")),
        marker((0, 0), (150, 150)),
    ], shown=False, named=True)


def item_tips():
    t = "Panel/ItemTips/"
    q = t + "Plate/"
    rows = [obj(f"Property{i}", [box((0, 60 - 70 * i), (520, 60))], [
        obj("Icon", [box((-220, 0), (48, 48)), pic("Wt", "Condition")]),
        obj("Name", [box((-60, 0), (240, 50))] + words(28, "MiddleLeft", MINT)),
        obj("Num", [box((170, 0), (160, 50))] + words(28, "MiddleRight")),
    ]) for i in range(3)]
    fields = {"Icon": {"ref": q + "Icon", "component": "Image"}, "nameText": {"ref": q + "Name", "component": "Text"},
              "NumText": {"ref": q + "NumText", "component": "Text"}, "UseBtn": {"ref": q + "UseBtn", "component": "Button"},
              "UseText": {"ref": q + "UseBtn/Label", "component": "Text"}, "CancleBtn": {"ref": q + "CancleBtn", "component": "Button"},
              "CancleBg": {"ref": t + "CancleBg", "component": "Button"}, "Content": {"ref": q + "Content", "component": "Text"},
              "PropertyCon": {"ref": q + "PropertyCon"},
              "PropertyList": [{"ref": q + f"PropertyCon/Property{i}"} for i in range(3)],
              "GetList": [{"ref": q + "GetWay/Picture", "component": "Image"}],
              "goodTips": {"ref": q + "GetWay/goodTips"}, "goodTipName": {"ref": q + "GetWay/goodTips/Name", "component": "Text"}}
    down = {"type": "EventTrigger", "fields": {"triggers": [
        {"eventID": "PointerDown", "callback": [{"target": {"ref": "Panel/ItemTips", "component": "ItemTips"}, "method": "OnGoodItemDown", "int": 0}]},
        {"eventID": "PointerUp", "callback": [{"target": {"ref": "Panel/ItemTips", "component": "ItemTips"}, "method": "OnGoodItemUp", "int": 0}]}]}}
    return obj("ItemTips", [fill(), {"type": "ItemTips", "fields": fields}], [
        obj("CancleBg", [fill(), pic("Clear", hit=True), press(t + "CancleBg")]),
        obj("Plate", [box((330, -10), (640, 780)), pic("Plate", hit=True)], [
            obj("Icon", [box((-200, 270), (150, 150)), pic()]),
            obj("Name", [box((90, 300), (400, 60))] + words(36, "MiddleLeft", AMBER)),
            obj("NumText", [box((90, 236), (400, 50))] + words(28, "MiddleLeft", MINT)),
            obj("Content", [box((0, 50), (560, 230))] + words(28, "UpperLeft")),
            obj("PropertyCon", [box((0, 50), (560, 230))], rows, shown=False),
            obj("GetWay", [box((0, -170), (560, 130))], [
                obj("Label", [box((-150, 0), (260, 50))] + words(26, "MiddleLeft", MINT, key="UI_Item_GetWay")),
                obj("Picture", [box((120, 0), (110, 110)), pic("Share_BG1", "SurvivorParts", True), down]),
                obj("goodTips", [box((120, 90), (300, 60)), pic("PickerPlate")], [obj("Name", [fill()] + words(26))], shown=False),
            ]),
            obj("UseBtn", [box((-140, -310), (240, 90)), pic("Button", "UIAtlas", True, extra={"type": "Sliced"}), press(q + "UseBtn")],
                [obj("Label", [fill()] + words(30, colour=DARK)), marker((0, 0), (280, 130))]),
            obj("CancleBtn", [box((140, -310), (240, 90)), pic("ButtonSecondary", "UIAtlas", True, extra={"type": "Sliced"}), press(q + "CancleBtn")],
                [obj("Label", [fill()] + words(30, key="UI_Common_Close"))]),
        ]),
    ], shown=False, named=True)


# Rows of the follower list: one per kind of trained native, with room for one more.
FOLLOWER_ROWS = 3


def figure(panel):
    """The survivor's front skeleton on its plate, dressed by the window from what is equipped."""
    return obj("FigurePlate", [box((220, 80), (360, 560), (0, 0.5)), pic("FigurePlate")], [
        obj("Player", [box((0, -200), (300, 460), pivot=(0.5, 0)),
                       {"type": "UISkeletonView", "fields": {"m_SkeletonData": {"asset": "Skeletons/SurvivorRig"},
                                                             "initialAnimation": "PLAYER_Idle5", "pixelsPerUnit": 190}}],
            named=True),
    ])


def followers(panel):
    """The list of trained kinds a follower slot picks from, over the figure while it is open."""
    rows = []
    for i in range(FOLLOWER_ROWS):
        q = f"{panel}/Command/Man{i}"
        rows.append(obj(f"Man{i}", [box((0, 120 - 120 * i), (330, 108)), pic("adbg2", "BackPackUI", True), press(q),
                                    {"type": "ManInfo", "fields": {"BG": {"ref": q, "component": "Image"},
                                                                   "ManCount": {"ref": q + "/ManCount", "component": "Text"},
                                                                   "ManName": {"ref": q + "/ManName", "component": "Text"},
                                                                   "Icon": {"ref": q + "/Icon", "component": "Image"}}}], [
            obj("Icon", [box((-110, 0), (84, 84)), pic("Amg102001", "BackPackUI")]),
            obj("ManName", [box((30, 0), (170, 60))] + words(28, "MiddleLeft", DARK)),
            obj("ManCount", [box((130, 0), (60, 60))] + words(30, colour=DARK, t="0")),
        ]))
    return obj("Command", [box((220, 330), (370, 400), (0, 0), (0.5, 0)), pic("PickerPlate", hit=True)], rows,
               shown=False, named=True)


def backpack():
    p = "Panel"
    kids = [title("UI_Backpack_Title"),
        figure(p),
        obj("Followers", [box((220, 120), (360, 170), (0, 0)), pic("PickerPlate")], [
            obj("Label", [box((0, 56), (320, 44))] + words(26, colour=MINT, key="UI_Backpack_Followers")),
            obj("AddPeople1", [box((-80, -20), (104, 104)), pic("SlotPlus", hit=True), press(p + "/Followers/AddPeople1")], named=True),
            obj("AddPeople2", [box((80, -20), (104, 104)), pic("SlotPlus", hit=True), press(p + "/Followers/AddPeople2")], named=True),
        ]),
        followers(p),
        tabs(p, (-90, -190)),
        grid(p, (-90, -110), (760, 500)),
        obj("GridNum", [box((-90, -392), (400, 50))] + words(32, colour=MINT), named=True),
        obj("Targets", [box((-200, -60), (280, 600), (1, 0.5))], [
            obj("Warehouse", [box((0, 150), (240, 200)), pic("DropWarehouse", hit=True)],
                [obj("Label", [box((0, -74), (220, 44))] + words(28, key="UI_Main_Warehouse"))], named=True),
            obj("Delete", [box((0, -150), (240, 200)), pic("DropBin", hit=True)],
                [obj("Label", [box((0, -74), (220, 44))] + words(28, key="UI_Backpack_Delete"))], named=True),
            marker((0, 0), (140, 140)),
        ]),
        goods_cell(),
        bubble("TipsText"),
        # The closing steps dim the window but the close button they point at.
        obj("GuideBG", [fill(), pic("Dim", hit=True, colour={"r": 0, "g": 0, "b": 0, "a": 0.45})], shown=False),
        close(p),
        obj("Guide", [box((-56, -150), (110, 110), (1, 1)), pic("GuideRing")], shown=False),
        picker(p, "NumTips"),
        item_tips(),
    ]
    root = [obj("BG", [fill(), pic("Dim", colour={"r": 0, "g": 0, "b": 0, "a": 0.55}, hit=True), press("BG")], named=True),
            obj(p, [box((0, 0), (1560, 880)), pic("Window", "UIAtlas", extra={"type": "Sliced"})], kids, named=True)]
    window("BackpackWindow", root, {"TipsText": {"ref": p + "/Bubble/TipsText", "component": "Text"},
                                    "GuideBG": {"ref": p + "/GuideBG"}, "Guide": {"ref": p + "/Guide"},
                                    "manLists": [{"ref": f"{p}/Command/Man{i}", "component": "ManInfo"} for i in range(FOLLOWER_ROWS)]},
           "BG")


def warehouse():
    p = "Panel"
    kids = [title("UI_Warehouse_Title"),
        tabs(p, (-300, -190), dots=True),
        grid(p, (-300, -110), (760, 500)),
        obj("Info", [box((-310, 110), (520, 420), (1, 0.5)), pic("PickerPlate")], [
            obj("IconName", [box((0, 160), (470, 60))] + words(36, colour=AMBER), named=True),
            obj("Des", [box((0, 30), (470, 180))] + words(28, "UpperLeft"), named=True),
            obj("MiaoSu", [box((0, -120), (470, 100))] + words(26, "UpperLeft", MINT), named=True),
        ]),
        obj("Capacity", [box((-310, -200), (520, 120), (1, 0.5))], [
            obj("Label", [box((-130, 30), (240, 44))] + words(28, "MiddleLeft", MINT, key="UI_Warehouse_Volume")),
            obj("Volume", [box((130, 30), (240, 44))] + words(28, "MiddleRight"), named=True),
            obj("Track", [box((0, -26), (500, 40)), pic("BarTrack")], [
                obj("BarAmount", [box((0, 0), (484, 24)), pic("BarFill", extra={"type": "Filled", "fillMethod": "Horizontal", "fillOrigin": 0,
                                                                               "m_FillAmount": 0})], named=True)]),
        ]),
        obj("Targets", [box((-50, 40), (500, 110), (1, 0), (1, 0))], [
            label_button(f"{p}/Targets/", "Backpack", (-130, 0), (230, 96), "UI_Main_Backpack"),
            label_button(f"{p}/Targets/", "Delete", (130, 0), (230, 96), "UI_Backpack_Delete", "ButtonSecondary", LIGHT),
            marker((0, 90), (120, 120)),
        ]),
        close(p),
        bubble("TipContent"),
        picker(p, "Tips"),
    ]
    # The picker sits over the grid side of this window.
    kids[-1]["components"][0] = box((-300, -40), (640, 400))
    kids[-2]["components"][0] = box((-300, 330), (520, 150))
    root = [obj("Mask", [fill(), pic("Dim", colour={"r": 0, "g": 0, "b": 0, "a": 0.55}, hit=True)]),
            obj(p, [box((0, 0), (1560, 880)), pic("Window", "UIAtlas", extra={"type": "Sliced"})], kids, named=True)]
    window("WarehouseWindow", root, {"TipContent": {"ref": p + "/Bubble/TipContent", "component": "Text"}}, "Mask")


def warehouse_cell():
    kids = [
        obj("BG", [fill(), pic("CellChoose")], shown=False),
        obj("Icon", [box((0, 6), (128, 128)), pic()]),
        obj("Num", [box((-12, 8), (140, 40), (1, 0), (1, 0))] + words(28, "LowerRight")),
    ]
    doc = {"template": {"name": "WarehouseInfo", "components": [
        box((0, 0), (168, 168)), pic("CellFrame", hit=True),
        {"type": "WarehouseIconDrag", "fields": {"BG": {"ref": "BG"}, "Icon": {"ref": "Icon", "component": "Image"},
                                                 "Num": {"ref": "Num", "component": "Text"}}}], "children": kids}}
    with open("assets/Resources/UI/WarehouseInfo.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


write_art()
backpack()
warehouse()
warehouse_cell()
